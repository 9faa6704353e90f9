namespace Orvel.Net;

public interface DownloadTaskFactory
{
    DownloadTask CreateTask();
}

public class HttpDowloadTaskFactory : DownloadTaskFactory
{
    public DownloadTask CreateTask() => new HttpDownloadTask();
}

public class WebRequestDowloadTaskFactory : DownloadTaskFactory
{
    public DownloadTask CreateTask() => new WebRequestDownloadTask();
}
