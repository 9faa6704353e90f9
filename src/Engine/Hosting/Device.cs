using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>What the game may ask about the machine that it runs on.</summary>
public static class Device
{
    public static bool IsOnline => OnlineTest();

    public static Platform Platform { get; internal set; } = Platform.Desktop;

    /// <summary>The system's language as its two-letter code, such as "en" or "zh".</summary>
    public static string Language { get; internal set; } = "";

    /// <summary>A text that stays the same on this machine and does not give its name away.</summary>
    public static string Id => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName)), 0, 16);

    internal static Func<bool> OnlineTest { get; set; } = () => true;
}

public enum Platform
{
    Desktop,
    Android,
    IOS,
    Other,
}
