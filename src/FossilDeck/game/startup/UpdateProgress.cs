using Orvel;

/// <summary>How far the packages of an update have come, all taken together.</summary>
public sealed class UpdateProgress
{
    private readonly Dictionary<string, Package> packages = [];

    public bool IsDownloading { get; private set; }

    public long ReceivedBytes { get; private set; }

    /// <summary>The size of the packages whose size the server has told so far.</summary>
    public long TotalBytes { get; private set; }

    /// <summary>From 0 to 1: of the downloading while that lasts, then of the unpacking.</summary>
    public float Fraction { get; private set; }

    public void OnUnpacked(UnZipProgressEvent report)
    {
        if (packages.TryGetValue(report.package, out var package))
            package.Unpacked = report.packageProgress;
    }

    /// <summary>
    /// Reads the downloads themselves. Their event will not do: it is one object for all of them, so with two
    /// packages under way the report of one overwrites that of the other.
    /// </summary>
    public void Sample(IReadOnlyList<string> names, ResumableFileDownloader downloader)
    {
        IsDownloading = false;
        ReceivedBytes = 0;
        TotalBytes = 0;
        var (unpacked, isSized) = (0f, true);
        foreach (var name in names)
        {
            if (!packages.TryGetValue(name, out var package))
                packages[name] = package = new Package { Unpacked = PckChecker.Get().IsLocalPckNeedUpdate(name) ? 0 : 1 };

            var download = downloader.Find(name);
            package.Size = download?.TotalSize ?? package.Size;
            IsDownloading |= download is not null;
            isSized &= download is not { TotalSize: 0 };
            ReceivedBytes += download?.CurrentSize ?? package.Size;
            TotalBytes += package.Size;
            unpacked += package.Unpacked / names.Count;
        }

        Fraction = !IsDownloading ? unpacked : isSized ? (float)ReceivedBytes / TotalBytes : 0;
    }

    private sealed class Package
    {
        public long Size { get; set; }

        public float Unpacked { get; set; }
    }
}
