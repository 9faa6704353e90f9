namespace KioType;

/// <summary>An initialised advert unit: its number and its kind.</summary>
public readonly record struct Ads(int param, InitAdType adType);
