using Orvel;
using Orvel.Resource;

namespace Journeys;

/// <summary>One run of a client that has done the update's start-up. It needs a load context of its own.</summary>
public sealed class UpdateClient : IDisposable
{
    public UpdateClient(string dataFolder, string serverUrl)
    {
        Host = new HeadlessHost(Launcher.OptionsFor(dataFolder) with { IsOnline = () => true, FlushesToDisk = false });
        ResourceHost.Ensure();
        UpdateStartUp.Run(serverUrl);
        EventMgr.Get().RegisterHandler(EventKey.Updater.UpdateCompleted, _ => Completions++);
    }

    public HeadlessHost Host { get; }

    /// <summary>How often "Updater.UpdateCompleted" has been heard.</summary>
    public int Completions { get; private set; }

    /// <summary>Held during each frame, for another thread that needs the main thread to stand still.</summary>
    public Lock FrameLock { get; } = new();

    public bool HasEnded => LoginProxy.Get().Stage == UpdateStage.Idle && !PckChecker.Get().ziper.IsBusy;

    /// <summary>What the game would see now, as in "Request, 0 completed, at 1.0.0 = 1.0.0, roar in beeps".</summary>
    public string Summary =>
        $"{LoginProxy.Get().Failure?.Fault.ToString() ?? "Fine"}, {Completions} completed, "
        + $"at {SysDef.version} = {ResMgr.Get().Ver}, roar in {ResMgr.Get().ResIdxMap.GetBundle("roar")}";

    /// <summary>Plays frames on a clock that stands still, so that a slow machine never runs into a time-out.</summary>
    public void Await(Func<bool> condition) => LoopbackServer.Await(() =>
    {
        lock (FrameLock)
        {
            Host.Runtime.Frame();
            return condition();
        }
    });

    /// <summary>Lets the pause before a retry pass, once the transport has failed.</summary>
    public void PassRetryDelay()
    {
        Await(() => Host.Lines.Any(line => line.Text.StartsWith("Request Finished with Error! ")));
        Host.Play(0.4);
    }

    public void Dispose() => Host.Dispose();
}
