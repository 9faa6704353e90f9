using System.Diagnostics;
using System.Text.Json;

namespace Workbench.Stress;

/// <summary>The workbench again, in a process of its own that reports in lines of JSON. Its errors go to the terminal.</summary>
internal sealed class Worker : IDisposable
{
    private static readonly TimeSpan LongestSilence = TimeSpan.FromMinutes(5);

    private readonly Process process;

    public Worker(params object[] arguments)
    {
        var program = Path.ChangeExtension(typeof(Worker).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        var words = arguments.Select(argument => FormattableString.Invariant($"{argument}"));
        process = Process.Start(new ProcessStartInfo(program, words)
        {
            RedirectStandardOutput = true,

            // Half of a worker's time goes into compiling the game afresh for each start; these make that cheaper.
            Environment = { ["DOTNET_EnableWriteXorExecute"] = "0", ["DOTNET_TieredPGO"] = "0", ["DOTNET_gcConcurrent"] = "0" },
        })!;
    }

    /// <summary>How many to run at once: the machine stays usable.</summary>
    public static int UsualCount => Math.Max(1, Environment.ProcessorCount - 2);

    /// <summary>
    /// To be called in the worker. One write, where the console's writer would make several that a kill could part.
    /// </summary>
    public static void Report<T>(T news)
    {
        using var output = Console.OpenStandardOutput();
        output.Write([.. JsonSerializer.SerializeToUtf8Bytes(news), (byte)'\n']);
    }

    /// <summary>The next report; null if the worker has ended or hangs.</summary>
    public T? Read<T>() where T : class
    {
        using var watchdog = new Timer(_ => process.Kill(), null, LongestSilence, Timeout.InfiniteTimeSpan);
        return process.StandardOutput.ReadLine() is { } line ? JsonSerializer.Deserialize<T>(line) : null;
    }

    /// <summary>Ends the process without warning (SIGKILL). What it has reported can still be read.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
