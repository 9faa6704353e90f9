/*
 * Covers the ends of an update list that need no network: a file that cannot be requested and a
 * list with nothing in it. The handlers record what they are told, and the log shows how often a
 * start was really tried.
 */
using Orvel.Net;
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class ResUpdateMgrTests : EngineTest
{
    private const string NoDownloader = "The sequential download needs a downloader, and none is set.";

    /// <summary>The error handler starts again at once, as a caller that retries does.</summary>
    [Theory]
    [InlineData(false, "http://127.0.0.1:1/one.pck", "one.pck: " + NoDownloader, NoDownloader)]
    [InlineData(true, "http://127.0.0.1:1/", ": The url format is not right :http://127.0.0.1:1/", null)]
    public void A_file_that_cannot_be_asked_for_is_told_once_and_keeps_its_list(
        bool hasDownloader, string url, string told, string? logged)
    {
        var list = new ResUpdateMgr { downloader = hasDownloader ? new DownloadMgr() : null };
        list.AddDownloadRes(url);
        List<string> story = [];
        list.SetCompleteUpdateHandler(() => story.Add("done"));
        // Restarting from inside the handler would recurse without end if the second failure were
        // told as well.
        list.SetErrorDownloadHandler((name, e) =>
        {
            story.Add($"{name}: {e?.Message}");
            list.ReStartUpdate();
        });

        list.StartUpdate();

        Assert.Equal([told], story);
        Assert.Equal([url], list.DownloadFiles);
        // Without a downloader both the start and the restart log the error, hence two lines
        // against one told story. The address without a file name logs nothing.
        Assert.Equal(logged is null ? [] : [(LogLevel.Error, logged), (LogLevel.Error, logged)],
            Host.Lines.Select(line => (line.Level, line.Text)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_list_is_complete_at_once(bool fromTheStart)
    {
        // The downloader is set so that its absence cannot be what ends the list.
        var list = new ResUpdateMgr { downloader = new DownloadMgr() };
        var completions = 0;
        list.SetCompleteUpdateHandler(() => completions++);

        if (fromTheStart)
            list.StartUpdate();
        else
            list.StartDownloadNext();

        Assert.Equal(1, completions);
    }
}
