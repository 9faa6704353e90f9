using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using Encoding = Orvel.Encoding;

namespace CommonUtilities;

/// <summary>Small helpers for texts, times and requests.</summary>
public static partial class Utils
{
    private const int GzipFrameLength = 18;

    public static string IntToString(int i) => i.ToString(CultureInfo.InvariantCulture);

    public static string IntArrayToStr(IEnumerable<int> arr) => string.Join(',', arr.Select(IntToString));

    public static string[] intArrayToStrArr(int[] int_array) => Array.ConvertAll(int_array, IntToString);

    /// <summary>Cuts a text longer than <paramref name="n"/> characters and marks the cut with "...".</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? dotString(string? str, int n) => str?.Length > n ? str[..n] + "..." : str;

    public static bool IsValidGuildString(string name) => name.All(c => c == '_' || char.IsLetterOrDigit(c));

    public static bool IsValidGuildTitleName(string name) => name.All(char.IsLetter);

    /// <summary>The names of at most <paramref name="maxLevel"/> objects, ending with <paramref name="t"/>.</summary>
    public static string DumpNodePath(SceneObject? t, int maxLevel) =>
        string.Join("-->", Orvel.Util.Lineage(t).Take(maxLevel).Reverse().Select(obj => obj.Name));

    public static string GetMd5Hash(MD5 md5Hash, string input) =>
        Convert.ToHexStringLower(md5Hash.ComputeHash(Encoding.GetBytes(input)));

    /// <summary>Writes a request's parameters to the console, its "action" as a heading.</summary>
    public static void LogRequest(IDictionary<string, string> dic)
    {
        if (dic.TryGetValue("action", out var action)) Log.Info($"====== action: {action} =====\n");
        Log.Info(string.Join('&', dic.Where(pair => pair.Key != "action").Select(pair => $"{pair.Key}={pair.Value}")) + "\n");
    }

    /// <summary>
    /// Unpacks the first <paramref name="length"/> bytes of a gzip stream, of one member or several. Damage is logged, and
    /// what was unpacked until then is returned.
    /// </summary>
    public static byte[] Decompress(byte[] gzip, int length)
    {
        using var output = new MemoryStream();
        try
        {
            using var input = new GZipStream(new MemoryStream(gzip, 0, length), CompressionMode.Decompress);
            input.CopyTo(output, 4096);

            // The platform takes a stream that breaks off for a finished one, so its end is checked here.
            if (!EndsWithWholeMember(gzip.AsSpan(0, length), output.GetBuffer().AsSpan(0, (int)output.Length)))
                throw new InvalidDataException("The data does not end like one whole gzip stream.");
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException)
        {
            Log.Error("Exception: " + error.Message);
            Log.Error(error.StackTrace ?? "");
        }
        return output.ToArray();
    }

    public static string DecompressToStr(byte[] gzip, int length) => Encoding.GetString(Decompress(gzip, length));

    /// <summary>
    /// A stream may hold several members, one after another, and unpacks to all of them joined. Each member ends with the
    /// checksum and the size of what it unpacks to, so the last one's are those of the tail of the output.
    /// </summary>
    private static bool EndsWithWholeMember(ReadOnlySpan<byte> gzip, ReadOnlySpan<byte> unpacked)
    {
        if (gzip.Length < GzipFrameLength) return false;
        var checksum = BinaryPrimitives.ReadUInt32LittleEndian(gzip[^8..]);
        var size = BinaryPrimitives.ReadUInt32LittleEndian(gzip[^4..]);
        return size <= unpacked.Length && Orvel.Crc32.Append(0, unpacked[^(int)size..]) == checksum;
    }
}
