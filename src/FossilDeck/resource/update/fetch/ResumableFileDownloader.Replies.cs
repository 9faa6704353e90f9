/*
 * Turns each reply into the next step of its download: write and go on, finish, start over, wait
 * or fail. Resumable downloads loop: OnResumeDownload sorts replies by status,
 * ResumeDownloadCallback checks and writes the range, and SendRange asks for the next until the
 * file is complete. Streams go through OnNormalDownload instead. Writes run inside OnDisk, which
 * turns a disk failure into a failed download.
 */
namespace Orvel;

// What the downloader makes of the server's replies.
public partial class ResumableFileDownloader
{
    private const int StatusOk = 200;
    private const int StatusPartialContent = 206;
    private const int StatusRangeNotSatisfiable = 416;

    /// <summary>The download that a reply belongs to, or null when there is no reply to act on.</summary>
    private DownloadingFileInfo? CheckResultStatus(HttpExchange req)
    {
        // A dropped or replaced request matches no download, so a late reply to it cannot touch
        // the file.
        if (DownloadOf(req) is not { } download)
            return null;

        if (TransportTrouble.Of(req) is not { } trouble)
            return download;

        Coroutines.Run(ShowRetryConfirmDialog(req, PauseAfterFailure(download)));
        Log.Error(trouble);
        return null;
    }

    /// <summary>
    /// Runs when fragments arrive and again at the end: pieces are appended as they come, and only
    /// a whole reply completes the download.
    /// </summary>
    private void OnNormalDownload(HttpExchange req, HttpReply? resp)
    {
        if (CheckResultStatus(req) is not { } download || resp is null)
            return;

        if (resp.Status != StatusOk)
        {
            OnErrorInterrupt(download, resp.Status);
            return;
        }

        OnDisk(download, () =>
        {
            foreach (var fragment in resp.TakeFragments())
                download.File.Append(fragment);
            if (resp.IsWhole)
                OnCompletedDownload(download);
        });
    }

    private void OnResumeDownload(HttpExchange req, HttpReply? resp)
    {
        if (CheckResultStatus(req) is not { } download || resp is null)
            return;

        // The stored position does not fit the server's file. HasStartedOver allows one fresh
        // start; a second 416 ends in the error below instead of looping.
        if (resp.Status == StatusRangeNotSatisfiable && !download.HasStartedOver)
        {
            download.HasStartedOver = true;
            Log.Error("Requested range not satisfiable");
            DeleteRetryRequest(download);
        }
        else if (resp.Status is not (StatusOk or StatusPartialContent))
        {
            OnErrorInterrupt(download, resp.Status);
        }
        else if (resp.Status == StatusOk && req.Method == HttpMethod.Get)
        {
            // A 200 to a GET brings the whole file, and appending that at the resume position
            // would corrupt it.
            Refuse(download, "Partial content doesn't supported by theserver, content can be downloaded as a whole.");
        }
        else if (resp.HeaderIncludes("accept-ranges", "none"))
        {
            Refuse(download, "Server doesn't supports the 'Range' header! The file can't be downloaded in parts.");
        }
        else if (resp.Status == StatusOk)
        {
            // HTTP defines ranges for GET alone, so a 200 to the opening HEAD says nothing against them.
            SendRange(download, HttpMethod.Get);
        }
        else
        {
            ResumeDownloadCallback(download, req, resp);
        }
    }

    private void ResumeDownloadCallback(DownloadingFileInfo download, HttpExchange req, HttpReply resp)
    {
        if (resp.Range is not { } range)
        {
            OnErrorInterrupt(download, resp.Status, "No 'Content-Range' header returned from the server!");
            return;
        }

        var isGet = req.Method == HttpMethod.Get;
        var (file, announced) = (download.File, range.Last - range.First + 1);
        // The range must start where the file ends. With 1,000 bytes written, a reply for 1000 to
        // 1499 announces 500, and a GET must carry exactly those; a HEAD has no body to measure.
        if (!range.IsValid || range.First != file.Length || (isGet && resp.Body.Length != announced))
        {
            OnErrorInterrupt(download, resp.Status, "No valid 'Content-Range' header returned from the server!");
            return;
        }

        OnDisk(download, () =>
        {
            // TotalSize is 0 until a reply has given it. A different total later means the bytes
            // on disk belong to another file, so they are deleted before failing.
            if (download.TotalSize > 0 && download.TotalSize != range.Total)
            {
                file.Delete();
                LogAndFail(download, UpdateFault.DamagedPackage, download.fileName + " changed on the server during its download");
                return;
            }

            download.TotalSize = range.Total;
            if (isGet)
                file.Append(resp.Body);
            if (file.Length == range.Total)
            {
                OnCompletedDownload(download);
                return;
            }

            // Append has already flushed the bytes, so a kill before this line only leaves the
            // position behind the file, which Reconcile can handle.
            if (isGet)
                file.StorePosition();
            SendRange(download, HttpMethod.Get);
        });
    }

    /// <summary>Throws away what has been fetched and starts over from the first byte.</summary>
    private void DeleteRetryRequest(DownloadingFileInfo download) => OnDisk(download, () =>
    {
        // Delete sets Length to 0, so the next range starts at the first byte; clearing TotalSize
        // keeps the new total from counting as a change.
        download.File.Delete();
        (download.CurrentSize, download.TotalSize) = (0, 0);
        SendRange(download, HttpMethod.Get);
    });

    private void Refuse(DownloadingFileInfo download, string reason) => LogAndFail(download, UpdateFault.Refused, reason);

    /// <summary>Gives up the download, with one error that names the file and, where known, what was wrong.</summary>
    private void OnErrorInterrupt(DownloadingFileInfo download, int code, string? reason = null)
    {
        var message = $"Download Error Happen! Interrupt file : {download.url}Code : {code}";
        if (reason is not null)
            message += " " + reason;
        HDebug.LogError(message);
        Fail(download, UpdateFault.Request, message);
    }

    private void OnDownloadProgress(HttpExchange request, long downloaded, long length)
    {
        if (DownloadOf(request) is not { } download || !IsShowLoadView(download.fileName))
            return;

        if (request.Reply is null)
            HDebug.LogError("request is null!");
        if (!download.downloadType.IsResumable || request.Reply?.Range is not { IsValid: true } range)
            return;

        // Counts the whole file, not this request: from byte 3,000 with 1,000 arrived of 8,000,
        // CurrentSize is 4,000 and progress 0.5.
        download.CurrentSize = range.First + downloaded;
        if (download.TotalSize == 0)
            download.TotalSize = range.Total;
        _downloaderEvent.progress = (float)download.CurrentSize / range.Total;
        // Sizes beyond int.MaxValue are reported as that value; progress is computed before this
        // cut.
        _downloaderEvent.mTotalSize = int.CreateSaturating(range.Total);
        _downloaderEvent.mCurrentSize = int.CreateSaturating(download.CurrentSize);
        EventMgr.Get().SendEvent(_downloaderEvent);
    }
}
