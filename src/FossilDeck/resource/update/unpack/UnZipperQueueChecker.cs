using Orvel.Resource;

namespace Orvel;

/// <summary>The order in which packages are applied, whichever of them arrives first. It is kept in a file.</summary>
public class UnZipperQueueChecker : Singleton<UnZipperQueueChecker>
{
    public const string UNZIP_QUEUE_FLAG_FILE = "unzip_queue_flag.txt";

    private readonly List<string> _unZiperQueue = [];

    private static string FilePath => Path.Combine(PckChecker.Get().DownloadFolder, UNZIP_QUEUE_FLAG_FILE);

    public void Init()
    {
        foreach (var name in ResFiles.ReadLines(FilePath) ?? [])
            Add(name);
    }

    public void AddQueueFlag(string fileName)
    {
        Add(fileName);
        SaveToFile();
    }

    public void RemoveQueueFlag(string fileName)
    {
        _unZiperQueue.Remove(fileName);
        SaveToFile();
    }

    public void Clear()
    {
        _unZiperQueue.Clear();
        SaveToFile();
    }

    /// <summary>False for a package that has to wait for another.</summary>
    public bool CheckUnzip(string fileName) => _unZiperQueue.IndexOf(fileName) <= 0;

    public void SaveToFile() => ResFiles.WriteLines(FilePath, _unZiperQueue);

    private void Add(string name)
    {
        if (name.Length > 0 && !_unZiperQueue.Contains(name))
            _unZiperQueue.Add(name);
    }
}
