/// <summary>Where screens and effects are loaded from.</summary>
public enum EditorAssetsLoadType
{
    /// <summary>The built-in resources.</summary>
    Resource = 0,

    /// <summary>The resource system.</summary>
    AssetBundle = 1,
}
