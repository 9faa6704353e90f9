namespace Orvel.Net;

public static class SimpleDownloader
{
    /// <summary>Starts one download of a full URL. The task belongs to the caller; no manager knows of it.</summary>
    public static DownloadTask? Download(string? url, DownloadFinishCallback? cb)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("url is invalid: " + url);
            return null;
        }

        if (cb is null)
        {
            Log.Warning("cb is invalid");
            return null;
        }

        var task = new HttpDownloadTask { RetryCount = 3, ResName = url };
        task.AddListener(cb);
        task.Start();
        return task;
    }
}
