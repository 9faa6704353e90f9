namespace Orvel;

/// <summary>An extraction to be carried out on another thread.</summary>
public class ZipFileEntry
{
    public string name = "";
    public string fullPath = "";
    public int type;
    public string srcPath = "";
    public string outPath = "";
    public UnZipCompletedHandler? handler;
}
