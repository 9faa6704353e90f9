namespace Orvel;

public static class EventKey
{
    public static class Updater
    {
        public const string DownloadEvent = "Updater.onDownloadEvent";
        public const string MultiThreadUnZipProgress = "Updater.OnMultiThreadUnZipProgress";
        public const string UpdateCompleted = "Updater.UpdateCompleted";
    }
}
