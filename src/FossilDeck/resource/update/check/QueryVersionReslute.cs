namespace Orvel;

/// <summary>The update server's answer to the version check.</summary>
public class QueryVersionReslute
{
    public const int StatusCurrent = 0;
    public const int StatusUpdate = 1;
    public const int StatusNothingToDo = 2;
    public const int CodeUnknownVersion = 1;

    public int status;
    public int code;

    /// <summary>The packages, in the order in which they are to be applied.</summary>
    public ResourceConfig?[]? rows;

    public class ResourceConfig
    {
        public int bigupdate;
        public string? httpurl;
        public string? md5key;
        public string? os;

        /// <summary>The resource version that this package leads to.</summary>
        public string? versioninfo;

        public int vid;
    }
}
