/*
 * Checks the three places a log line can go: the host's console, the ring of recent lines that
 * HDebug.Dump hands out, and the file made by Logger. It also covers the order kept by the small
 * collections. The manual clock stands at 14:05:09 UTC in a zone eight hours ahead, so a time
 * shows whether it is universal or local.
 */
using System.Collections;
using Orvel;

namespace FossilDeck.Tests;

public sealed class LogTests : FrameworkTest
{
    [Fact]
    public void Arguments_print_as_plain_text_or_json_and_a_bad_placeholder_logs_nothing()
    {
        // Without arguments the text is not formatted, so its braces stay.
        HDebug.Log("{0} as it stands");
        // The width in {2,4:X} counts but the format does not: 255 becomes " 255", not "  FF".
        HDebug.LogWarning("{0} {1} {2,4:X} {3}", null, new[] { 1, 2 }, 255, "text");
        HDebug.LogIf(false, "never");
        Assert.Throws<FormatException>(() => HDebug.LogError("{1}", 0));
        Assert.Equal([new(LogLevel.Info, "{0} as it stands"), new(LogLevel.Warning, "null [1,2]  255 text")], Host.Lines);
    }

    [Fact]
    public void The_ring_keeps_the_newest_255_lines_even_when_the_console_fails()
    {
        static void Broken(LogLine line) => throw new IOException();
        // The event is static, so the failing handler has to be removed even if the loop throws,
        // or it would reach later tests.
        Log.Written += Broken;
        try
        {
            for (var i = 1; i <= 300; i++) HDebug.LogError("line {0}", i);
        }
        finally
        {
            Log.Written -= Broken;
        }

        var table = new Hashtable();
        HDebug.Dump(table);
        // Of 300 lines the last 255 remain, from 300 - 255 + 1 = 46 on. Their time is in UTC.
        Assert.Equal(
            Enumerable.Range(46, 255).Select(i => $"03/07/2026 14:05:09 E:line {i}"), ((IList)table["log"]!).Cast<string>());
    }

    [Fact]
    public void The_file_log_is_named_for_the_local_time_and_holds_only_its_heading()
    {
        // The hour is 14 + 8 = 22, and the parts of the date carry no leading zeros.
        const string Name = "drevik-2026-3-7-22-5-9.log";

        // The file goes to the working directory, which is for this test alone while it runs.
        var (runners, own) = (Environment.CurrentDirectory, Directory.CreateTempSubdirectory("fossil-deck-test-"));
        Environment.CurrentDirectory = own.FullName;
        try
        {
            Logger.CreateOutLog();
            Logger.CreateOutLog();
            Logger.LogError("leaves no trace");

            // The log still holds the file open for writing, so this reader must share both
            // reading and writing. One heading shows that the second create call added nothing.
            using (var file = new StreamReader(File.Open(Name, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
                Assert.Equal($"begin log {new string('-', 27)}\n", file.ReadToEnd());
            Assert.Equal([Path.Combine(own.FullName, Name)], Directory.GetFiles(own.FullName));

            // Opened for this test alone, which it can be only once the log has let go of the file.
            Logger.CloseOutLog();
            File.Open(Name, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
        }
        finally
        {
            // Windows removes no folder that holds an open file.
            Logger.CloseOutLog();
            // The working directory belongs to the whole process, and Windows will not delete a
            // folder that is in use as one, so it is set back first.
            Environment.CurrentDirectory = runners;
            own.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_small_collections_keep_their_order()
    {
        var (ring, queue, stack) =
            (new Orvel.Collections.CircularBuffer(4), new Orvel.Collections.Queue<char>(), new Orvel.Collections.Stack<char>());
        foreach (var c in "abcde")
        {
            ring.Push(c);
            queue.Enqueue(c);
            stack.Push(c);
        }
        // A buffer made with 4 holds three items, so "a" and "b" have been pushed out.
        Assert.Equal(("cde", 3), (string.Concat(ring.ToArray()), ring.Count));
        // The calls run from left to right: the queue gives a and shows b, then the stack gives e
        // and shows d.
        Assert.Equal("abed", $"{queue.Dequeue()}{queue.Peek()}{stack.Pop()}{stack.Peek()}");
    }
}
