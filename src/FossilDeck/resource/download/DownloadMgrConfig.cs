namespace Orvel.Net;

public enum DownloadTaskType
{
    Invalid,
    HttpDownload,
    WebRequestDownlad,
}

public class DownloadMgrConfig
{
    /// <summary>Makes the tasks. When set, it wins over <see cref="type"/>.</summary>
    public DownloadTaskFactory? fact;

    /// <summary>Retries of each task; 0 or less means 3.</summary>
    public int download_retry_count;

    /// <summary>Most tasks running at once; 0 or less means 4.</summary>
    public int task_limit;

    public string iphone_res_server_url = "";
    public string android_res_server_url = "";

    /// <summary>The remote base on every platform but iOS and Android.</summary>
    public string mac_res_server_url = "";

    public DownloadTaskType type;
}
