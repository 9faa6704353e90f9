namespace Orvel.Resource;

public delegate void ResLoadCallback(string name, ResLoadStatus st);

/// <summary>The answer to a request for a file.</summary>
public class ResLoadStatus
{
    public const int ST_OK = 0;
    public const int ST_RESLOADER_NOT_READY = 1;
    public const int ST_UNKNOWN_RES = 2;
    public const int ST_RES_NOT_EXIST = 3;
    public const int ST_DOWNLOAD_ERROR = 4;
    public const int ST_UNCOMPRESS_ERROR = 5;
    public const int ST_ILLEAGAL_NAME = 6;

    public int status;

    /// <summary>The loader's state, when it was not ready.</summary>
    public int resloaderStatus;

    /// <summary>The file's full path, when all went well.</summary>
    public string res_path = "";
}
