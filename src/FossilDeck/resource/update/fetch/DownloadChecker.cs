using Orvel.Resource;

namespace Orvel;

/// <summary>The list of unfinished downloads, kept in a file. It is what tells a partial package from a whole one.</summary>
public class DownloadChecker : Singleton<DownloadChecker>
{
    public const string DOWNLOAD_FLAG_FILE = "downflag1.txt";

    private readonly ResIdxFile _downIdxInfo = new();

    private static string FlagFilePath => Path.Combine(AppPath.CacheResFolder, DOWNLOAD_FLAG_FILE);

    /// <summary>Reads the list back. It always lies in the persistent resource folder, whatever is passed.</summary>
    public void InitIdxInfo(string? cachePath)
    {
        ResIdxToolkit.CreateNewBlankFile(FlagFilePath);
        _downIdxInfo.Load(FlagFilePath);
    }

    /// <summary>False, with the name left unlisted, when the list cannot be saved.</summary>
    public bool AddToPckFile(string fileName)
    {
        if (Contains(fileName))
            return true;

        var checksum = GetFileChecksum(Path.Combine(AppPath.CacheResFolder, fileName));
        _downIdxInfo.SetLine(fileName, ResIdxLine.Of(fileName, checksum));
        if (SaveFlagToFile(FlagFilePath))
            return true;

        _downIdxInfo.Remove(fileName);
        return false;
    }

    public void RemovePckInFlagFile(string fileName)
    {
        _downIdxInfo.Remove(fileName);
        SaveFlagToFile(FlagFilePath);
    }

    public bool Contains(string name) => _downIdxInfo.Contains(name);

    public bool SaveFlagToFile(string filePath) => _downIdxInfo.Save(filePath);

    public string? GetFileChecksum(string filePath)
    {
        if (File.Exists(filePath))
            return ResIdxToolkit.Md5Of(filePath);

        Log.Error("Get File Check sum, filePath not exist!");
        return null;
    }
}
