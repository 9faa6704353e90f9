namespace NativeLib.Core;

/// <summary>What the device tells about itself. The game asks it nothing.</summary>
public static class NativePlatform
{
    private const string WithheldId = "11111111111111";
    private const int Granted = 0;

    public static string? DeviceId
    {
        get
        {
            if (Current() is not { } activity)
                return Device.Id;
            if (activity.Call("checkCallingOrSelfPermission", "android.permission.READ_PHONE_STATE") is not Granted)
                return WithheldId;
            return (activity.Call("getSystemService", "phone") as INativeObject)?.Call("getDeviceId") as string;
        }
    }

    /// <summary>The current activity; null off Android.</summary>
    public static INativeObject? Current() =>
        Device.Platform == Platform.Android ? NativeHost.OuterClass?.ObjectIn(NativeHost.ActivityField) : null;

    public static uint MemoryUsage() => 0;
}
