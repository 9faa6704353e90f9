/*
 * Groups nullable strings about account, device and game into one object with a run id; nothing
 * here fills or checks them, so readers must expect null anywhere, the three group objects
 * included.
 */
namespace NativeLib.Core;

/// <summary>A report on the account, the device and the game.</summary>
public sealed class EnvInfo
{
    public AccInfo? accInfo;
    public DevInfo? devInfo;
    public GmInfo? gmInfo;
    public string? runId;
}

public sealed class AccInfo
{
    public string? userType;
    public string? creator;
    public string? accountId;
}

public sealed class DevInfo
{
    public string? deviceId;
    public string? os;
    public string? model;
    public string? brand;
}

public sealed class GmInfo
{
    public string? pkgName;
    public string? appVer;
    public string? buildVer;
    public string? resVer;
}
