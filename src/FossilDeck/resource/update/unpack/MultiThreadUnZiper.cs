/*
 * Carries a zip job through on a pool thread: digest check, extraction into a work folder, merge
 * into the cache, clean-up, and last the completion event. Extract and Merge each return null on
 * success or a failure, and a failure in the first skips the second. Exceptions from either are
 * turned into a failure as well.
 */
using System.Diagnostics;
using Orvel.Resource;

namespace Orvel;

/// <summary>The worker for zip packages: it checks a package, extracts it beside the cache and merges it in.</summary>
public class MultiThreadUnZiper : MultiThreadUnCompressBase
{
    public override void Init()
    {
        base.Init();
        _unZipType = UnZipType.Zip;
    }

    public override void UnZipThreadFunc(object? param)
    {
        var job = (UnZipPckInfo)param!;
        Log.Info("UnZipThreadFunc Start........");
        var package = FindPackage(job, AppPath.CacheResFolder, AppPath.AssetsResFolder);
        // The name is free of clashes because ExecuteUnZip refuses a second job with the same
        // FileName.
        var workFolder = Path.Combine(AppPath.CacheResFolder, job.FileName + "temp");

        UpdateFailure? failure;
        try
        {
            failure = Extract(job, package, workFolder) ?? Merge(package, workFolder);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            // Both excluded types are IOExceptions, yet here they blame the package; as a Disk
            // fault they would leave it in the cache.
            var isDisk = SafeFile.IsDiskFailure(e) && e is not (EndOfStreamException or PathTooLongException);
            failure = new UpdateFailure(isDisk ? UpdateFault.Disk : UpdateFault.DamagedPackage, e.Message);
        }

        ResFiles.Discard(workFolder);

        // An applied package goes too: a later version may come under the same name, and would be taken for downloaded.
        if (failure is null or { Fault: UpdateFault.DamagedPackage })
            ResFiles.Discard(Path.Combine(AppPath.CacheResFolder, job.FileName));
        // This comes last because the event frees the job's slot and may start another.
        Finish(job, failure);
    }

    private static UpdateFailure? Extract(UnZipPckInfo job, string package, string workFolder)
    {
        // A missing package passes on to UnZipToFolder, whose ZS_ERROR becomes a Disk fault.
        if (File.Exists(package) && !PckChecker.Get().HasExpectedChecksum(package))
            return Fail(UpdateFault.DamagedPackage, $"{job.FileName} does not match its md5key");

        CreateWorkFolder(workFolder);
        UpdateFailure? failure = null;
        var progress = new UnZipProgressReporter(job.FileName);
        // The handler runs on this thread before UnZipToFolder returns, so failure is settled by
        // the return below.
        ZipToolkit.UnZipToFolder(package, workFolder, (_, result) =>
        {
            if (result.zs == ZipStatus.ZS_ERROR)
                failure = Fail(UpdateFault.Disk, result.message);
            else if (result.zs == ZipStatus.ZS_PROGRESS)
                progress.Report(result);
        });
        return failure;
    }

    private static UpdateFailure? Merge(string package, string workFolder)
    {
        var started = Stopwatch.GetTimestamp();
        // Two jobs may run at once; this static lock lets one at a time change the cache.
        lock (Locker)
        {
            if (!PckChecker.Get().PckMergeProcess(workFolder, package))
                return Fail(UpdateFault.Disk, $"{Path.GetFileName(package)} could not be merged into the cache");
        }

        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Log.Error(FormattableString.Invariant($"CommonUnZipCallback, finish --- span pck merge time : {seconds}"));
        return null;
    }

    private static UpdateFailure Fail(UpdateFault fault, string detail)
    {
        LogUnpackError(detail);
        return new UpdateFailure(fault, detail);
    }
}
