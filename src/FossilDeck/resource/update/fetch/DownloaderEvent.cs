namespace Orvel;

public class DownloaderEvent(string name) : Event(name)
{
    public const string EventName = "onDownloadEvent";

    public float progress;
    public int mTotalSize;
    public int mCurrentSize;
}
