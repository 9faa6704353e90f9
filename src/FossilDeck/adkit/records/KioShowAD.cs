/*
 * Carries one key's request with its showing rules, under names that mostly repeat those of
 * AdData. As a record it compares by the values of its properties, and these can be set at any
 * time, so changing one also changes equality and hash code.
 */
using KioType;

/// <summary>What one key does: it shows or closes a unit, by the rules that <see cref="AdData"/> explains.</summary>
public sealed record KioShowAD
{
    public ShowAdType showAdType { get; set; }
    public string? key { get; set; }
    /// <summary>
    /// Starts as true, like the field in AdData.
    /// </summary>
    public bool isFirst { get; set; } = true;
    public bool isInterval { get; set; }
    public int interval { get; set; }
    public bool stopInterval { get; set; }
    public int param { get; set; }
    public bool isPause { get; set; }
    public bool isCD { get; set; }
    public int CDTime { get; set; }
    public bool stopCDTime { get; set; }
    public bool isDealyTime { get; set; }
    public int delayTime { get; set; }
    public bool isRefresh { get; set; }
    public int refreshTime { get; set; }
    public bool isRemoveKey { get; set; }
    public string? removeKey { get; set; }
    public bool isBannerRefreshForScene { get; set; }
    public string? sceneName { get; set; }
    public bool isClose { get; set; }
}
