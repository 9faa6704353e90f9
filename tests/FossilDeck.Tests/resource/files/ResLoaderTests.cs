/*
 * Checks where the loader takes a file from, what it writes to the saved index, and how it answers
 * its callers. Each test lays out a cache index under res/, a shipped index under base/bundles/
 * and the files themselves, and only then calls Start. Requests go in through LoadRes, and the
 * status handed to the callback is what gets compared.
 */
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class ResLoaderTests : ResourceTest
{
    private ResLoader Loader => Manager.Loader;

    [Fact]
    public void Each_file_comes_from_where_its_current_version_lies()
    {
        // The second line for "same" must lose: checksum 9 would differ from the shipped 1 and
        // send the request to the shipped copy. "short" has too few fields to count as listed, so
        // it answers 2.
        Put("res/index.txt", "same,1,false\nstale,1,false\ngone,1,false\nshort,1\n../out,1,false\n/root,1,false\nsame,9,true");
        Put("base/bundles/index.txt", "same,1,false\nstale,2,false\nsub/new,3,false\npacked,4,True");
        // "out" really exists beside res/, so the 2 for "../out" comes from refusing the name and
        // not from a missing file.
        string[] cached = ["same", "stale"], shipped = ["same", "stale", "sub/new", "packed", "out"];
        Array.ForEach(cached, name => Put("res/" + name, "cached"));
        Array.ForEach(shipped, name => Put(name, "shipped"));
        Start();

        string[] names = ["same", "stale", "sub/new", "packed", "gone", "short", "../out", "/root", ""];
        Assert.Equal([0, 0, 0, 0, 3, 2, 2, 2, 6], names.Select(Request));
        Assert.Equal(["cached", "shipped", "shipped", "shipped"],
            names[..4].Select(name => File.ReadAllText(Loader.GetAssetPath(name))));
        // A file marked True in the shipped index is read in place, without a copy in the cache.
        Assert.False(File.Exists(Path.Combine(Cache, "packed")));
    }

    [Fact]
    public void The_saved_index_lists_only_what_lies_in_the_cache_under_the_checksum_of_that_copy()
    {
        Put("res/index.txt", "kept,1,false\ngone,1,false\nstale,1,false");
        // "stale" keeps checksum 1, because the copy in the cache is still the old one. "unasked"
        // has a file in the cache but no line there and no request, so it stays out, and "gone"
        // loses its line for want of a file.
        Put("base/bundles/index.txt", "stale,2,false\nunasked,2,false\ncopied,2,false\npacked,2,true");
        Array.ForEach(["res/kept", "res/stale", "res/unasked", "res/fetched", "res/failed", "copied", "packed"],
            name => Put(name, ""));
        Start();
        MoveToServer("fetched", "failed");

        Array.ForEach(["copied", "packed", "fetched", "failed"], name => Request(name));
        Downloads.Finish("failed", succeeds: false);
        Downloads.Finish("fetched");

        Assert.Equal(["kept,1,false", "stale,1,false", "copied,2,false", "fetched,new,false"],
            File.ReadAllLines(Path.Combine(Cache, "index.txt")));
    }

    [Fact]
    public void A_download_that_cannot_be_stored_is_a_failure()
    {
        Put("res/file", "");
        Start();
        MoveToServer("file");
        // A folder with the file's name blocks the write, so the download succeeds but storing it
        // fails.
        Directory.CreateDirectory(Path.Combine(Cache, "file"));
        List<int> answers = [];
        Loader.LoadRes("file", (_, st) => answers.Add(st.status));
        Loader.LoadRes("file", (_, st) => answers.Add(st.status));

        Downloads.Finish("file");

        Assert.Equal([ResLoadStatus.ST_DOWNLOAD_ERROR, ResLoadStatus.ST_DOWNLOAD_ERROR], answers);
        Assert.False(Loader.IsResCached("file"));
    }

    private static void Put(string file, string text) => SafeFile.WriteAllText(Path.Combine(Folders.Data, file), text);

    private int Request(string name)
    {
        // Stays -1 if the callback has not run by the time LoadRes returns, so the expected values
        // also require an immediate answer.
        var status = -1;
        Loader.LoadRes(name, (_, st) => status = st.status);
        return status;
    }
}
