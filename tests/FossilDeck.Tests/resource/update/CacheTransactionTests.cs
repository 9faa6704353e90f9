/*
 * Simulates a process that dies partway through updating the cache. The theory runs the first one
 * to four steps of a transaction, abandons it and lets Recover put the folder in order, as a next
 * start would. Only the run that reaches Commit may show the new state.
 */
using Orvel.Resource;
using static TestSupport.TestPackage;

namespace FossilDeck.Tests;

public sealed class CacheTransactionTests : EngineTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_kill_after_any_step_leaves_the_next_start_with_all_of_the_changes_or_none(int stepsDone)
    {
        var (cache, package) = (Path.Combine(Folders.Data, "cache"), Path.Combine(Folders.Data, "package"));
        Write(cache, ("changed", Text("old")), ("unused", Text("old")));
        Write(package, ("changed", Text("new")), ("added", Text("new")));

        // Never disposed of, as in a process that is killed.
        var transaction = new CacheTransaction(cache);
        Action[] steps =
        [
            () => transaction.Install(Path.Combine(package, "changed"), "changed"),
            () => transaction.Install(Path.Combine(package, "added"), "sub/added"),
            () => transaction.Remove("unused"),
            transaction.Commit,
        ];
        Array.ForEach(steps[..stepsDone], step => step());
        CacheTransaction.Recover(cache);

        // With 3 steps done, everything is prepared but not committed, so the old files return,
        // including the one already marked for removal.
        string[] expected = stepsDone == steps.Length ? ["changed = new", "sub/added = new"] : ["changed = old", "unused = old"];
        Assert.Equal(expected, Describe(Read(cache)));
    }
}
