using System.Globalization;
using System.Text;

namespace Desktop;

/// <summary>
/// Sends the engine's console to the terminal and to a file. A full file replaces the one older file that is kept.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly long mostBytes;
    private readonly List<byte[]> waiting = [];
    private string? path;

    public LogFile(long mostBytes = 512 * 1024)
    {
        this.mostBytes = mostBytes;
        Log.Written += Write;
    }

    /// <summary>Lines are held back until now, because only the process that has locked the data folder may write there.</summary>
    public void Open(string file)
    {
        lock (gate)
        {
            path = file;
            waiting.ForEach(Append);
            waiting.Clear();
        }
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogLine line)
    {
        var text =
            string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line.Level,-7} {line.Text}");
        var bytes = Encoding.UTF8.GetBytes(text + Environment.NewLine);
        lock (gate)
        {
            Try(() => (line.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(text));
            if (path is null)
                waiting.Add(bytes);
            else
                Append(bytes);
        }
    }

    private void Append(byte[] bytes) => Try(() =>
    {
        if (new FileInfo(path!) is { Exists: true } file && file.Length + bytes.Length > mostBytes)
            file.MoveTo(Path.ChangeExtension(file.FullName, ".old.log"), overwrite: true);
        File.AppendAllBytes(path!, bytes.AsSpan(0, (int)Math.Min(bytes.Length, mostBytes)));
    });

    private static void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // There is nowhere left to report this, and a full disk must not stop the game.
        }
    }
}
