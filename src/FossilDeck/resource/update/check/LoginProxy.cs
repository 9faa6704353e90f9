using Orvel.Resource;
using static Orvel.QueryVersionReslute;

namespace Orvel;

public enum UpdateStage
{
    Idle,
    Checking,
    Fetching,
}

/// <summary>
/// The hot update: asks the server whether the resources are current, has the packages that it lists fetched and
/// applied, and then saves the new version. <see cref="UpdateStartUp"/> must have run.
/// </summary>
public class LoginProxy : Singleton<LoginProxy>
{
    private const string CheckPath = "/gmtools/chkversion/check.do";
    private const string UpdateSuccess = "UpdateSuccess";

    private readonly List<string> _pckFiles = [];
    private int attempt;
    private bool hasNewVersion;

    /// <summary>The update server's scheme, host and port.</summary>
    public string ServerUrl { get; set; } = Settings.Current.UpdateServer;

    /// <summary>Back at idle when the flow has ended, whichever way.</summary>
    public UpdateStage Stage { get; private set; }

    /// <summary>Why the last check or update failed; null when it did not.</summary>
    public UpdateFailure? Failure { get; private set; }

    /// <summary>The file names of the packages that the last check listed.</summary>
    public IReadOnlyList<string> Packages => _pckFiles;

    public void LoginRequest()
    {
        ParseVersion(SysDef.version);
        (Stage, Failure) = (UpdateStage.Checking, null);

        // A request that was given up can still end, long after, in the middle of the next try.
        var mine = ++attempt;
        DServerConnection.instance.Get<QueryVersionReslute>(
            ServerUrl.TrimEnd('/') + CheckPath,
            new Dictionary<string, string> { ["curver"] = SysDef.version },
            data => IfCurrent(() => onQueryVersionCallback(data)),
            vo => IfCurrent(() => onErrorCallBack(vo)),
            screenLoadingFlag: true, retryFlag: true, screenLoadingBlackFlag: true);

        void IfCurrent(Action callback)
        {
            if (mine == attempt)
                callback();
        }
    }

    /// <summary>
    /// Ends the flow as failed and leaves the old version in place. What has been fetched or applied is kept, and the next
    /// <see cref="LoginRequest"/> goes on from there; it has to wait until the unpacker is no longer busy.
    /// </summary>
    public void GiveUp(UpdateFailure failure)
    {
        if (Stage == UpdateStage.Fetching)
        {
            BaseOTAAssetManager.Get().CancelAll();
            Display.KeepAwake = false;
            ResMgr.Get().Ver.Clear();
            ResMgr.Get().Ver.Parse(SysDef.version);
        }

        attempt++;
        (Stage, Failure) = (UpdateStage.Idle, failure);
    }

    public void onQueryVersionCallback(QueryVersionReslute? data)
    {
        if (data is null)
            Fail(UpdateFault.Request, "OnLoginRequest");
        else if (data.code == CodeUnknownVersion)
            Fail(UpdateFault.Refused, "不存在的资源版本");
        else
            ResUpdateCheckForIOSAndAndroid(data);
    }

    public void onErrorCallBack(ErrorVO? vo) => Fail(UpdateFault.Request, "错误...");

    public void ResUpdateCheckForIOSAndAndroid(QueryVersionReslute vo)
    {
        EventMgr.Get().UnRegisterHandler(UpdateSuccess, OnUpdateSuccess);
        EventMgr.Get().RegisterHandler(UpdateSuccess, OnUpdateSuccess);
        ResUpdateCheck(vo);
    }

    public void ResUpdateCheckForTemp(QueryVersionReslute vo)
    {
        if (vo.status is < StatusCurrent or > StatusNothingToDo)
            Log.Info(UnknownStatus(vo));
        ResUpdateCheckForIOSAndAndroid(vo);
    }

    public void ResUpdateCheck(QueryVersionReslute vo)
    {
        _pckFiles.Clear();
        switch (vo.status)
        {
            case StatusNothingToDo:
                Stage = UpdateStage.Idle;
                break;
            case StatusUpdate when vo.rows is { Length: > 0 } rows:
                Fetch(rows);
                break;
            case StatusUpdate or StatusCurrent:
                onLoginSuccess();
                break;
            default:
                Fail(UpdateFault.Refused, UnknownStatus(vo));
                break;
        }
    }

    public void OnCompletedUpdate()
    {
        Display.KeepAwake = false;
        EventMgr.Get().SendEvent(new UpdateSuccessEvent(UpdateSuccess));
    }

    public void OnUpdateSuccess(Event e)
    {
        var resources = ResMgr.Get();
        if (hasNewVersion)
        {
            if (!resources.Ver.Save(UpdateStartUp.VersionFilePath))
            {
                Fail(UpdateFault.Disk, "Cannot write " + UpdateStartUp.VersionFilePath);
                return;
            }

            SysDef.version = resources.Ver.ToString();
        }

        resources.ReloadResIdx();
        onLoginSuccess();
    }

    public void onLoginSuccess()
    {
        Stage = UpdateStage.Idle;
        Log.Info("<color=green>资源准备完成</color>");
        EventMgr.Get().SendEvent(new UpdateSuccessEvent(EventKey.Updater.UpdateCompleted));
    }

    public void OnLoginGateServerSuccessful()
    {
    }

    private static string UnknownStatus(QueryVersionReslute vo) =>
        FormattableString.Invariant($"ERROR:OnLoginRequest, resource update type = {vo.status}");

    private static bool ParseVersion(string? text)
    {
        var parsed = ResMgr.Get().Ver.Parse(text);
        if (!parsed)
            Log.Error("Could not parse resource version string, ver = " + text);
        return parsed;
    }

    private void Fetch(ResourceConfig?[] rows)
    {
        Stage = UpdateStage.Fetching;
        hasNewVersion = ParseVersion(rows[^1]?.versioninfo);

        // The server's answer is the whole plan. A package left over from an earlier one may never come, and would
        // hold back all the others.
        var (list, queue) = (ResUpdateMgr.Get(), UnZipperQueueChecker.Get());
        list.DownloadFiles.Clear();
        queue.Clear();
        foreach (var row in rows.DistinctBy(row => row?.httpurl))
        {
            // Packages are kept and recorded by name, so a second one of the same name would pass for applied.
            // A file that is no package would be downloaded over the bundle or the map of that name.
            if (PackageUrl.FileName(row?.httpurl) is not { } name)
            {
                Fail(UpdateFault.Refused, PackageUrl.Complaint(row?.httpurl));
                return;
            }

            if (_pckFiles.Contains(name))
            {
                Fail(UpdateFault.Refused, "Two packages of the update have the same file name: " + row!.httpurl);
                return;
            }

            if (!ResIdxToolkit.IsPackage(name))
            {
                Fail(UpdateFault.Refused, "The update lists a file that is no package: " + row!.httpurl);
                return;
            }

            list.AddDownloadRes(row!.httpurl);
            queue.AddQueueFlag(name);
            PckChecker.Get().ExpectChecksum(name, row.md5key);
            _pckFiles.Add(name);
        }

        Display.KeepAwake = true;
        BaseOTAAssetManager.Get().GetAssetList(
            [.. list.DownloadFiles], 1, OnCompletedUpdate, OTADownloaderType.PckEnableResume_Showloading, GiveUp);
    }

    private void Fail(UpdateFault fault, string message)
    {
        Log.Error(message);
        GiveUp(new UpdateFailure(fault, message));
    }
}
