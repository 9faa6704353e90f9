namespace Orvel;

/// <summary>The worker for 7z packages. We have no 7z reader, so a job gets as far as its work folder and then fails.</summary>
public class MultiThread7zper : MultiThreadUnCompressBase
{
    public override void Init()
    {
        base.Init();
        _unZipType = UnZipType.SevenZip;
    }

    public override void UnZipThreadFunc(object? param)
    {
        var job = (UnZipPckInfo)param!;
        var checker = PckChecker.Get();
        var cache = checker.DownloadFolder;
        var package = FindPackage(job, cache, checker.AssetsResFolder ?? AppPath.AssetsResFolder);
        if (File.Exists(package))
            Log.Info("UnZipThreadFunc, filePath = " + package);

        try
        {
            CreateWorkFolder(Path.Combine(cache, job.FileName + Path.GetFileName(job.entryName) + "temp"));
            Log.Info("Begin Un7zToFolder..............");
            Finish(job, new UpdateFailure(UpdateFault.Refused, "7z packages are not supported"));
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            Finish(job, new UpdateFailure(UpdateFault.Disk, e.Message));
        }
    }
}
