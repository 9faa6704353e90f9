namespace Engine;

/// <summary>What the game may ask about the machine that it runs on.</summary>
public static class Device
{
    public static bool IsOnline => OnlineTest();

    public static Platform Platform { get; internal set; } = Platform.Desktop;

    internal static Func<bool> OnlineTest { get; set; } = () => true;
}

public enum Platform
{
    Desktop,
    Android,
    IOS,
    Other,
}
