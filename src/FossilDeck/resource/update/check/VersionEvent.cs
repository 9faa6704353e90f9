namespace Orvel;

public static class VersionEvent
{
    public static readonly string AddMD5Content = "VersionEvent.AddMD5Content";
    public static readonly string GetContentMD5 = "VersionEvent.GetContentMD5";
}
