/*
 * Compares the statements that the SQLiteHelper builders return with their exact text; no database
 * is opened. Names that are not plain words must come out in backticks, and an empty list or
 * dictionary must be refused.
 */
using static SQLiteHelper;

namespace FossilDeck.Tests;

public sealed class SqlBuilderTests
{
    /// <summary>
    /// Keys and values alternate. Values enter the statement as given, so the text x brings its own
    /// quotes.
    /// </summary>
    private static readonly Dictionary<string, string> Pairs = CreateKeyValuePairs("a", "1", "名", "'x'");
    private static readonly Dictionary<string, string> Hostile = CreateKeyValuePairs("1=1 or `a", "2");
    private static readonly Dictionary<string, string> Nothing = [];

    [Fact]
    public void Plain_names_stand_as_they_are_and_others_are_quoted()
    {
        Assert.Equal("INSERT INTO t(a,名) VALUES(1,'x');", SQLInsert("t", Pairs));
        Assert.Equal("SELECT a,b FROM t WHERE a=1 AND 名='x';", SQLSelect("t", ["a", "b"], Pairs));
        Assert.Equal("SELECT * FROM t WHERE `1=1 or ``a`=2;", SQLSelect("t", Hostile));
        // A trailing line break must be quoted too; a pattern that ends in $ would take "t\n" for
        // a plain name.
        Assert.Equal("SELECT * FROM `t\n`;", SQLSelect("t\n"));
        Assert.Equal("SELECT a,`b from u --` FROM t ;", SQLSelect("t", ["a", "b from u --"]));
        Assert.Equal("UPDATE t SET a=1,名='x' WHERE `1=1 or ``a`=2;", SQLUpdate("t", Pairs, Hostile));
        Assert.Equal("DELETE FROM `t; --` WHERE a=1 AND 名='x';", SQLDelete("t; --", Pairs));
        Assert.Equal("DELETE FROM t;", SQLDelete("t"));
    }

    [Fact]
    public void An_empty_clause_is_refused()
    {
        Func<string>[] builders =
        [
            () => SQLInsert("t", Nothing),
            () => SQLSelect("t", CreateStringList()),
            () => SQLSelect("t", Nothing),
            () => SQLUpdate("t", Nothing, Pairs),
            () => SQLUpdate("t", Pairs, Nothing),
            () => SQLDelete("t", Nothing),
        ];

        // Refusing an empty condition keeps a delete from silently covering the whole table.
        Assert.All(builders, build => Assert.Throws<ArgumentException>(build));
    }
}
