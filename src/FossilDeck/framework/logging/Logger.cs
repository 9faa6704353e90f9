namespace Orvel;

/// <summary>
/// A file log that is switched off: its logging operations leave no trace, and only <see cref="CreateOutLog"/> touches the
/// disk. Use <see cref="HDebug"/> for a line that should be kept.
/// </summary>
internal static class Logger
{
    private static FileStream? outStream;
    private static StreamWriter? writer;

    public enum log_type
    {
        ty_normal = 0,
        ty_warning = 1,
        ty_error = 2,
        ty_exception = 3,
    }

    /// <summary>
    /// Begins a file in the working directory, named for the local time. It stays open until the next one, or until
    /// <see cref="CloseOutLog"/>.
    /// </summary>
    public static void CreateOutLog()
    {
        // The earlier file may have the same name, and could not be replaced while it is open.
        CloseOutLog();

        var now = Clock.Now;
        var name = $"drevik-{now.Year}-{now.Month}-{now.Day}-{now.Hour}-{now.Minute}-{now.Second}.log";
        outStream = new FileStream(name, FileMode.Create, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(outStream) { AutoFlush = true };
        writer.Write("begin log ---------------------------\n");
    }

    /// <summary>Lets go of the file that <see cref="CreateOutLog"/> began, if one is open, so that it can be moved or removed.</summary>
    public static void CloseOutLog()
    {
        writer?.Dispose();
        (writer, outStream) = (null, null);
    }

    public static void Start()
    {
    }

    public static void Shutdown()
    {
    }

    public static void LogMsg(string msg)
    {
    }

    public static void LogWarning(string warning)
    {
    }

    public static void LogError(string error)
    {
    }

    public static void LogException(Exception ex, string? msg = null)
    {
    }

    public static void Log(string msg, log_type ty)
    {
    }

    public static void Console(string msg, log_type ty)
    {
    }
}
