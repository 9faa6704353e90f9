using System.Collections.Concurrent;
using Orvel.Resource;

namespace Orvel;

/// <summary>Owns the unpack scheduler, merges extracted packages and keeps the list of those that are applied.</summary>
public class PckChecker : Singleton<PckChecker>
{
    public const string PCK_FLAG_FILE = "pck.txt";
    public const string BASE_ONE = "base1.pck";
    public const string BASE_TWO = "base2.pck";
    public const string PCK_NULLVersion = "-1";

    public MultiThreadUnCompressBase ziper = new MultiThreadUnZiper();

    // A worker changes the list while the main thread reads it.
    private readonly Lock gate = new();
    private readonly ResIdxFile _pckIdxInfo = new();
    private readonly ConcurrentDictionary<string, string?> expectedChecksums = [];

    /// <summary>Where packages are downloaded to. Set by the start-up, to the same folder as in <see cref="AppPath"/>.</summary>
    public string? CacheResFolder { get; set; }

    public string? AssetsResFolder { get; set; }

    internal string DownloadFolder => CacheResFolder ?? AppPath.CacheResFolder;

    private static string FlagFilePath => Path.Combine(AppPath.CacheResFolder, PCK_FLAG_FILE);

    public void InitPckConfigData()
    {
        lock (gate)
        {
            if (File.Exists(FlagFilePath) && !_pckIdxInfo.Load(FlagFilePath))
                Log.Info("ERROR:PckChecker.PckFileCheck, filePath = " + FlagFilePath);
        }
    }

    /// <summary>False when the package has been applied on top of the current version.</summary>
    public bool IsLocalPckNeedUpdate(string name)
    {
        lock (gate)
            return _pckIdxInfo.GetResIdxLine(name)?.checksum != SysDef.version;
    }

    /// <summary>Notes the MD5 digest that a package must have to be unpacked. An empty one asks for no check.</summary>
    public void ExpectChecksum(string name, string? md5) => expectedChecksums[name] = md5?.Trim();

    public bool HasExpectedChecksum(string filePath)
    {
        if (expectedChecksums.GetValueOrDefault(Path.GetFileName(filePath)) is not { Length: > 0 } expected)
            return true;

        var actual = ResIdxToolkit.Md5Of(filePath) ?? throw new IOException("Cannot read " + filePath);
        return actual.Equals(expected, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Merges an extracted package and records it as applied. Otherwise the answer is false, or the disk's error is
    /// raised, and the cache is as it was. The scheduler has the resource manager reload when the job completes.
    /// </summary>
    public bool PckMergeProcess(string mergePath, string pckFilePath)
    {
        if (!PckResMerge(Path.GetFileName(pckFilePath), mergePath))
            return false;

        UpdatePckFlagFile(pckFilePath);
        return true;
    }

    public bool PckResMerge(string filename, string uncompressPath) => PackageMerge.Run(uncompressPath, AppPath.CacheResFolder);

    public void UpdatePckFlagFile(string filePath)
    {
        var line = ResIdxLine.Of(Path.GetFileName(filePath), SysDef.version);
        lock (gate)
            _pckIdxInfo.SetLine(line.name, line);
        SavePckFlagFile();
    }

    public bool SavePckFlag(string filePath)
    {
        lock (gate)
            return _pckIdxInfo.Save(filePath);
    }

    public void SavePckFlagFile()
    {
        if (!SavePckFlag(FlagFilePath))
            Log.Info("ERROR:PckChecker.PckFileCheckShutdown, filePath = " + FlagFilePath);
    }

    public void SavePckFile() => SavePckFlagFile();

    public void PckFileCheckShutdown() => SavePckFlagFile();
}
