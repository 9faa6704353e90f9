using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Many asset files in one. The layout, little-endian, with texts as a length and UTF-8:
/// <code>
/// signature, lead asset's name, number of files
/// for each file: name, length, SHA-256
/// SHA-256 of all the above
/// the files' bytes, back to back
/// </code>
/// A bundle comes from the network, so all of it is checked on opening. Files are then read from the disk on demand.
/// </summary>
public sealed class BundleFile : IAssetSource, IDisposable
{
    private const int LongestName = 1024;
    private const int LargestFile = 256 << 20;
    private const int MostFiles = 100_000;

    private readonly FileStream stream;
    private readonly OrderedDictionary<string, Entry> entries = [];

    /// <exception cref="InvalidDataException">The file is damaged or is no bundle.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public BundleFile(string path)
    {
        // An update may replace the file while it is open; this goes on reading the old one.
        stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            LeadAsset = ReadContents();
            Verify();
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>The name of the asset that the bundle was made for, or the empty text.</summary>
    public string LeadAsset { get; }

    private static ReadOnlySpan<byte> Signature => "BUNDLE\0\u0001"u8;

    /// <summary>The same files always give the same bytes.</summary>
    public static void Write(Stream target, IAssetSource source, IEnumerable<string> files, string leadAsset = "")
    {
        var contents = files.Order(StringComparer.Ordinal).Select(file => (Name: file, Bytes: source.Read(file))).ToList();
        using var table = new MemoryStream();
        using var writer = new BinaryWriter(table);
        writer.Write(Signature);
        WriteName(writer, leadAsset);
        writer.Write(contents.Count);
        foreach (var (name, bytes) in contents)
        {
            WriteName(writer, name);
            writer.Write(bytes.Length);
            writer.Write(SHA256.HashData(bytes));
        }

        writer.Write(SHA256.HashData(table.ToArray()));
        table.WriteTo(target);
        foreach (var (_, bytes) in contents)
            target.Write(bytes);
    }

    public bool Contains(string file) => entries.ContainsKey(file);

    public byte[] Read(string file)
    {
        var entry = entries[file];
        var bytes = new byte[entry.Length];

        // Decoders read on several threads at once.
        lock (stream)
        {
            if (!stream.CanRead)
                throw new IOException($"The bundle of \"{file}\" has been unloaded.");

            stream.Position = entry.Offset;
            stream.ReadExactly(bytes);
        }

        return bytes;
    }

    public IEnumerable<string> List(string folder) => FolderSource.Within(folder, entries.Keys);

    public void Dispose() => stream.Dispose();

    /// <summary>Whether another source has this file with the very same bytes.</summary>
    internal bool Matches(string file, IAssetSource other) =>
        other.Contains(file) && SHA256.HashData(other.Read(file)).SequenceEqual(entries[file].Digest);

    private static void WriteName(BinaryWriter writer, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }

    private string ReadContents()
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        byte[] Next(int count)
        {
            var bytes = new byte[count];
            Require(stream.ReadAtLeast(bytes, count, throwOnEndOfStream: false) == count, "it is cut short.");
            digest.AppendData(bytes);
            return bytes;
        }

        int NextSize(int limit)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(Next(sizeof(int)));
            Require(size >= 0 && size <= limit, "it states an impossible size.");
            return size;
        }

        string NextName() => Encoding.UTF8.GetString(Next(NextSize(LongestName)));

        Require(Signature.SequenceEqual(Next(Signature.Length)), "it is not a bundle of this version.");
        var leadAsset = NextName();
        for (var left = NextSize(MostFiles); left > 0; left--)
        {
            var (name, length) = (NextName(), NextSize(LargestFile));
            Require(entries.TryAdd(name, new Entry(length, Next(SHA256.HashSizeInBytes))), "it lists a file twice.");
        }

        Require(digest.GetCurrentHash().SequenceEqual(Next(SHA256.HashSizeInBytes)), "its table of contents is damaged.");
        return leadAsset;
    }

    private void Verify()
    {
        var size = entries.Values.Sum(entry => (long)entry.Length);
        Require(stream.Position + size == stream.Length, "it is not as long as its table of contents says.");

        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[64 << 10];
        foreach (var (name, entry) in entries)
        {
            entry.Offset = stream.Position;
            for (var left = entry.Length; left > 0; left -= buffer.Length)
            {
                var part = buffer.AsSpan(0, Math.Min(left, buffer.Length));
                stream.ReadExactly(part);
                digest.AppendData(part);
            }

            Require(digest.GetHashAndReset().SequenceEqual(entry.Digest), $"\"{name}\" is damaged.");
        }
    }

    private sealed record Entry(int Length, byte[] Digest)
    {
        public long Offset { get; set; }
    }
}
