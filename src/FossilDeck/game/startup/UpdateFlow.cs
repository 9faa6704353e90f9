using Orvel;

/// <summary>
/// The hot update as the player goes through it before the game loads: watch it, choose to try again when it fails,
/// and go on with the resources at hand however it ends.
/// </summary>
public sealed class UpdateFlow : SceneComponent
{
    private const float ShortPause = 0.6f;
    private const float ReadingTime = 2f;

    // The download reports are only taken, not read: an event without a handler is warned about.
    private static readonly string[] EventNames =
        [DownloaderEvent.EventName, UnZipProgressEvent.EventName, EventKey.Updater.UpdateCompleted];

    private readonly LoginProxy proxy = LoginProxy.Get();
    private readonly ResumableFileDownloader downloader = BaseOTAAssetManager.Get().Downloader;
    private UpdateScreen screen = null!;
    private UpdateProgress progress = new();
    private bool isCheckOpen;
    private bool isCompleted;

    /// <summary>Opens the update screen and starts the update. The screen stays until <paramref name="then"/> has run.</summary>
    public static void Begin(System.Uri server, SceneObject canvas, Action then)
    {
        ResourceHost.Ensure();
        UpdateStartUp.Run(server.AbsoluteUri);

        var screen = UpdateScreen.Open(canvas);
        var flow = screen.Owner.Add<UpdateFlow>();
        flow.screen = screen;
        flow.Run(flow.Play(then));
    }

    protected override void Enable()
    {
        foreach (var name in EventNames)
            EventMgr.Get().RegisterHandler(name, OnEvent);
    }

    protected override void Disable()
    {
        foreach (var name in EventNames)
            EventMgr.Get().UnRegisterHandler(name, OnEvent);
    }

    private void OnEvent(Event e)
    {
        if (e is UnZipProgressEvent report)
            progress.OnUnpacked(report);
        isCompleted |= e is UpdateSuccessEvent;
    }

    private IEnumerator<Wait> Play(Action then)
    {
        while (true)
        {
            yield return Wait.For(Run(Attempt()));
            if (proxy.Failure is not { Fault: not UpdateFault.Refused } failure)
                break;

            bool? wantsRetry = null;
            screen.AskToRetry(failure.Fault, answer => wantsRetry = answer);
            yield return Wait.Until(() => wantsRetry is not null);
            if (wantsRetry is false)
                break;

            // A try that fails at once would bring the dialog back before it has gone, as if the press had done nothing.
            screen.ShowChecking();
            yield return Wait.Seconds(ShortPause);
        }

        if (proxy.Failure is { Fault: UpdateFault.Refused })
        {
            screen.ShowUnavailable();
            yield return Wait.Seconds(ReadingTime);
        }
        else if (isCompleted && proxy.Packages.Count > 0)
        {
            screen.ShowDone();
            yield return Wait.Seconds(ShortPause);
        }

        then();
        Owner.Destroy();
    }

    private IEnumerator<Wait> Attempt()
    {
        progress = new UpdateProgress();
        screen.ShowChecking();
        isCheckOpen = false;
        DServerConnection.instance.showScreenLoading = (isOpen, _) => isCheckOpen = isOpen;
        proxy.LoginRequest();
        while (proxy.Stage != UpdateStage.Idle)
        {
            // The connection tells its caller nothing when there is no network, an error status or a time-out; all
            // that shows is a request that is over without having moved the update on.
            if ((proxy.Stage == UpdateStage.Checking && !isCheckOpen) || downloader.IsShowRetryConfirmDialog)
            {
                proxy.GiveUp(new UpdateFailure(UpdateFault.Request, "The update server does not answer."));
            }
            else if (proxy.Stage == UpdateStage.Fetching)
            {
                progress.Sample(proxy.Packages, downloader);
                screen.ShowProgress(progress);
            }

            yield return Wait.NextFrame;
        }

        // A failed request stays pending until its time-out, which would then cut the next try short.
        DServerConnection.ClearInstance();

        // Neither another try nor the game may start while a package is being merged into the cache.
        yield return Wait.Until(() => !PckChecker.Get().ziper.IsBusy);
    }
}
