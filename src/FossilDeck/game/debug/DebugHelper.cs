using System.Diagnostics;
using System.Globalization;
using Orvel;
using EngineLog = Engine.Log;

/// <summary>Short cuts for a developer who is chasing something. The game calls none of them.</summary>
public static class DebugHelper
{
    private const string Absent = "NULL";

    public static void Log(object? message) => EditorLog(message ?? Absent);

    public static void LogWarning(object? message) => EditorLogWarning(message ?? Absent);

    public static void LogError(object? message) => EditorLogError(message ?? Absent);

    public static void EditorLog(object message) => EngineLog.Info(Invariant.Text(message));

    public static void EditorLogWarning(object message) => EngineLog.Warning(Invariant.Text(message));

    public static void EditorLogError(object message) => EngineLog.Error(Invariant.Text(message));

    public static void Break() => DeveloperRequests.PausePlay();

    public static void ClearDeveloperConsole() => DeveloperRequests.ClearConsole();

    public static void DebugBreak()
    {
        if (Debugger.IsAttached)
            Debugger.Break();
    }

    /// <inheritdoc cref="DebugLines.Add"/>
    public static void DrawLine(Vector3 start, Vector3 end, Color? color = null, float duration = 0, bool depthTest = true) =>
        DebugLines.Add(start, end, color, duration, depthTest);

    /// <inheritdoc cref="DebugLines.Add"/>
    public static void DrawRay(Vector3 start, Vector3 dir, Color? color = null, float duration = 0, bool depthTest = true) =>
        DebugLines.Add(start, start + dir, color, duration, depthTest);

    /// <summary>
    /// Appends the local time and a text to a file in the data folder. A name that leads out of the folder, or a file that
    /// cannot be opened, writes nothing and reports nothing: a lost note must not disturb what is being observed.
    /// </summary>
    public static void _SaveFile(string name, string str)
    {
        try
        {
            var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Folders.Data)) + Path.DirectorySeparatorChar;
            var path = Path.GetFullPath(folder + name);
            if (path.StartsWith(folder, StringComparison.Ordinal))
                File.AppendAllText(path, $"\n{Clock.Now.ToString(CultureInfo.CurrentCulture)}\n{str}");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception) || exception is ArgumentException or NotSupportedException)
        {
            // Nothing was written, and nothing else is to be done.
        }
    }
}
