namespace Orvel;

/// <summary>
/// A file that is being downloaded, and its resume position: the last byte written, kept in the preference store
/// under the URL. The two are saved at different moments, so after a kill either can be ahead of the other.
/// </summary>
internal sealed class PartialFile(string path, string url)
{
    /// <summary>The first byte that is still to be fetched.</summary>
    public long Length { get; private set; }

    /// <summary>Keeps the bytes that both the file and the stored position vouch for.</summary>
    public void Reconcile()
    {
        var position = PreferenceStore.ReadWhole(url);
        Length = position > 0 && File.Exists(path) ? Math.Min(position + 1L, new FileInfo(path).Length) : 0;
        if (Length == 0)
        {
            Delete();
            return;
        }

        Append([]);
        StorePosition();
    }

    /// <summary>Returns once the bytes are on the disk, so that a stored position never runs ahead of them.</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write);
        if (RandomAccess.GetLength(file) < Length)
            throw new IOException($"{path} was shortened during its download.");

        RandomAccess.SetLength(file, Length);
        RandomAccess.Write(file, bytes, Length);
        RandomAccess.FlushToDisk(file);
        Length += bytes.Length;
    }

    /// <summary>Positions have 32 bits: a larger file resumes from the last one that fitted.</summary>
    public void StorePosition()
    {
        PreferenceStore.Write(url, int.CreateSaturating(Length - 1));
        PreferenceStore.Commit();
    }

    public void ForgetPosition() => PreferenceStore.Delete(url);

    public void Delete()
    {
        ForgetPosition();
        Length = 0;
        if (File.Exists(path))
            File.Delete(path);
    }
}
