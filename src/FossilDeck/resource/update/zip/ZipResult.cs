namespace Orvel;

public enum ZipStatus
{
    ZS_OK,
    ZS_PROGRESS,
    ZS_ERROR,
    ZS_CANCEL,
    ZS_INVALID,
}

public delegate void UnZipCompletedHandler(string name, ZipResult result);

/// <summary>One report of an extraction.</summary>
public class ZipResult
{
    public ZipStatus zs;

    /// <summary>The entry's name in a progress report, else the archive's path.</summary>
    public string name = "";

    public string outPath = "";
    public string message = "";

    /// <summary>How much of the entry is written, from 0 to 1.</summary>
    public float progress;

    /// <summary>How much of the whole archive is written, from 0 to 1.</summary>
    public float archiveProgress;
}
