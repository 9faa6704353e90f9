namespace Orvel;

public enum ZipThreadType
{
    ONE,
    MULTI,
    Queue,
}

public enum UnZipType
{
    Zip,
    SevenZip,
}

/// <summary>One unpack job. Jobs are equal when they name the same package and the same entry.</summary>
public sealed class UnZipPckInfo(string pckName, string? entryName, ZipThreadType zipThreadType) : IEquatable<UnZipPckInfo>
{
    /// <summary>The package's file name in the cache, or its full path.</summary>
    public readonly string pckName = pckName;

    public readonly string? entryName = entryName;
    public readonly ZipThreadType zipThreadType = zipThreadType;
    public DateTime startTime;

    /// <summary>The name under which the queue and the list of applied packages know the package.</summary>
    public string FileName => Path.GetFileName(pckName);

    public void SetStartTime() => startTime = Clock.Now;

    public TimeSpan GetUnZipTimeSpan() => Clock.Now - startTime;

    public bool Equals(UnZipPckInfo? other) => other is not null && pckName == other.pckName && entryName == other.entryName;

    public override bool Equals(object? obj) => Equals(obj as UnZipPckInfo);

    public override int GetHashCode() => unchecked(pckName.GetHashCode() + (entryName?.GetHashCode() ?? 0));
}
