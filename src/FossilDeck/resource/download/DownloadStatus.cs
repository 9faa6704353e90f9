namespace Orvel.Net;

/// <summary>How a download ended: with its bytes, cancelled, or with an error.</summary>
public class DownloadStatus
{
    public const int ST_OK = 0;
    public const int ST_CANCEL = -1;
    public const int ST_ERROR = -2;

    public int status;
    public DownloadException? error;
    public byte[]? result;

    public static DownloadStatus Ok(byte[] bytes) => new() { status = ST_OK, result = bytes };

    public static DownloadStatus Cancelled() => new() { status = ST_CANCEL };

    public static DownloadStatus Failed(DownloadException error) => new() { status = ST_ERROR, error = error };
}
