using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class ResUpdateMgrTests : EngineTest
{
    [Fact]
    public void The_sequential_download_without_a_downloader_is_logged_and_keeps_its_list()
    {
        var list = new ResUpdateMgr();
        list.AddDownloadRes("http://127.0.0.1:1/one.pck");

        list.StartUpdate();

        Assert.Equal(["http://127.0.0.1:1/one.pck"], list.DownloadFiles);
        var line = Assert.Single(Host.Lines);
        Assert.Equal((LogLevel.Error, "The sequential download needs a downloader, and none is set."), (line.Level, line.Text));
    }
}
