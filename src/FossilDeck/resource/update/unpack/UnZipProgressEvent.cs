namespace Orvel;

public class UnZipProgressEvent(string name) : Event(name)
{
    public const string EventName = "OnMultiThreadUnZipProgress";

    /// <summary>The entry being written, and how much of it is done.</summary>
    public string filename = "";

    public float progress;

    /// <summary>The package that the entry belongs to, and how much of that is done.</summary>
    public string package = "";

    public float packageProgress;
}
