using System.Globalization;
using System.IO.Enumeration;
using System.Text;

namespace Engine;

/// <summary>
/// Replaces a file whole or not at all: write beside it, flush, rename. Makes the folder if it is missing. Several writers
/// of one file may be under way at once: each has a draft of its own, and the last to finish wins.
/// </summary>
public static class SafeFile
{
    /// <summary>How the file system compares names.</summary>
    private static readonly StringComparison NameComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>The drafts being written by this process, from before they are opened until they have been renamed.</summary>
    private static readonly HashSet<string> Drafting = new(StringComparer.FromComparison(NameComparison));

    private static readonly Lock DraftingGate = new();

    internal static bool FlushesToDisk { get; set; } = true;

    /// <summary>Whether an exception is the disk's doing (full, gone, forbidden) rather than a mistake in the code.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Whether opening a file failed because another has it open and shares it with no one: a sharing violation on
    /// Windows, EWOULDBLOCK elsewhere.
    /// </summary>
    internal static bool IsHeldByAnother(IOException exception) =>
        exception.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, FlushesToDisk);

    internal static void Write(string path, ReadOnlySpan<byte> bytes, bool flush)
    {
        var target = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var (draft, file) = OpenDraft(target);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flush);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception) && File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
        finally
        {
            lock (DraftingGate)
                Drafting.Remove(draft);
        }

        RemoveLeftDrafts(target);
    }

    /// <summary>The first draft of a file is the file's name with ".tmp"; the others are numbered.</summary>
    private static string DraftName(string target, int number) =>
        number == 0 ? target + ".tmp" : FormattableString.Invariant($"{target}.{number}.tmp");

    /// <summary>
    /// Opens the first draft that no writer holds, replacing what a writer that was stopped may have left there. A draft
    /// stays taken until its writer has renamed it, so that no one writes into a draft that is about to become the file.
    /// A draft that cannot be opened for another reason fails the write: the file could not be written either.
    /// </summary>
    private static (string Draft, FileStream File) OpenDraft(string target)
    {
        for (var number = 0; ; number++)
        {
            var draft = DraftName(target, number);
            lock (DraftingGate)
            {
                if (!Drafting.Add(draft))
                    continue;
            }

            FileStream? file = null;
            try
            {
                file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
                return (draft, file);
            }
            catch (IOException exception) when (IsHeldByAnother(exception))
            {
                // Another process is writing this draft, so the next name is tried.
            }
            finally
            {
                if (file is null)
                {
                    lock (DraftingGate)
                        Drafting.Remove(draft);
                }
            }
        }
    }

    /// <summary>
    /// A numbered draft that no writer holds was left by a writer that was stopped, and goes, whatever the numbers of the
    /// others. A draft of the first name is replaced by each write that takes that name, as it always was.
    /// </summary>
    private static void RemoveLeftDrafts(string target)
    {
        var name = Path.GetFileName(target);
        List<int> numbers;
        try
        {
            // Only the names are looked at, so a folder full of other files costs no more than a walk through it.
            var entries = new FileSystemEnumerable<int>(
                Path.GetDirectoryName(target)!,
                (ref entry) => DraftNumber(name, entry.FileName),
                new EnumerationOptions { IgnoreInaccessible = true, AttributesToSkip = 0 })
            {
                ShouldIncludePredicate = (ref entry) => !entry.IsDirectory,
            };
            numbers = [.. entries.Where(number => number > 0)];
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            return;
        }

        foreach (var number in numbers)
        {
            var draft = DraftName(target, number);

            // Checked and removed under the gate, so that no writer of this process can take the draft in between.
            lock (DraftingGate)
            {
                if (Drafting.Contains(draft))
                    continue;
                try
                {
                    // Opened first, so that a draft that another process is still writing stays.
                    new FileStream(draft, FileMode.Open, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
                }
                catch (Exception exception) when (IsDiskFailure(exception))
                {
                    // The file has been written: a draft that cannot go yet goes with a later write.
                }
            }
        }
    }

    /// <summary>The number of a file's numbered draft as <see cref="DraftName"/> writes it, or 0 for any other name.</summary>
    private static int DraftNumber(string name, ReadOnlySpan<char> file)
    {
        const string Suffix = ".tmp";
        if (file.Length <= name.Length + 1 + Suffix.Length
            || !file.StartsWith(name, NameComparison)
            || file[name.Length] != '.'
            || !file.EndsWith(Suffix, NameComparison))
            return 0;

        var digits = file[(name.Length + 1)..^Suffix.Length];
        return digits[0] is >= '1' and <= '9'
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                ? number
                : 0;
    }
}
