/*
 * Checks the two mappers between trees of Hashtable and ArrayList and typed objects. ValueTool
 * takes its keys from attributes, with one set for web data and another for local data, while
 * ValueParse uses the property names. Both are run in each direction, on ordinary trees and on
 * ones that contain themselves, and ValueParse's readers of single values come last.
 */
using System.Collections;

namespace FossilDeck.Tests;

public sealed class ValueMappingTests
{
    [Fact]
    public void Attributes_name_the_keys_and_missing_values_keep_their_defaults()
    {
        // One tree serves both readers: the web one takes "no" and "kg", the local one "id" and
        // "field note". The null under "text" leaves the default note, and the 9 under "Age"
        // reaches neither object, as the key is written "age".
        Hashtable tree = new() { ["no"] = "7", ["kg"] = "1.5", ["text"] = null, ["id"] = 8L, ["field note"] = 2.5, ["Age"] = 9 };

        Assert.Equivalent(new FossilFind { Number = 7, Weight = 1.5 }, ValueTool.PraseWebToClass<FossilFind>(tree));
        Assert.Equivalent(new FossilFind { Number = 8, Note = "2.5" }, ValueTool.PraseLocalToClass<FossilFind>(tree));
        Assert.Throws<FormatException>(() => ValueTool.PraseLocalToClass<FossilFind>(new Hashtable { ["id"] = "seven" }));

        var written = Assert.IsType<ArrayList>(ValueTool.ParseClassToJson(new[] { new FossilFind { Number = 3 } }));
        var map = Assert.IsType<Dictionary<string, object?>>(Assert.Single(written));
        Assert.Equal(["id", "field note", "weight", "age", "photo"], map.Keys);
        Assert.Equal([3, "unlabelled", 0.0, 0L, null], map.Values);
    }

    [Fact]
    public void Property_names_map_nested_trees_in_both_directions()
    {
        Hashtable tree = new()
        {
            ["Day"] = "Friday",
            ["Tools"] = new ArrayList { "brush", 2 },
            ["Pits"] = new ArrayList { new Hashtable { ["Day"] = "Monday" } },
            ["Map"] = "not a data class",
            ["Size"] = 5,
        };

        // The text "Friday" becomes an enum value, and a list may mix types. A text where a nested
        // object belongs leaves Map null instead of failing.
        var dig = Assert.IsType<quiBo.Dig>(ValueParse.ParseJsonToClass(typeof(quiBo.Dig), tree));
        Assert.True(dig is { Day: DayOfWeek.Friday, Tools: ["brush", 2], Pits: [{ Day: DayOfWeek.Monday }], Map: null });
        Assert.Equivalent(dig, ValueParse.ParseJsonToClass(typeof(quiBo.Dig), ValueParse.ParseClassToJson(dig)), strict: true);
        Assert.Throws<InvalidCastException>(() => ValueParse.ParseJsonToClass(typeof(int[]), tree));
    }

    [Fact]
    public void A_tree_or_an_object_that_holds_itself_is_an_error_and_a_shared_one_is_not()
    {
        quiBo.Dig dig = new();
        dig.Pits = [dig];
        DataValue.Stratum stratum = new();
        stratum.Below = stratum;
        Hashtable pit = [];
        pit["Pits"] = new ArrayList { pit };
        Hashtable layer = [];
        layer["below"] = layer;
        Func<object?>[] walks =
        [
            () => ValueParse.ParseClassToJson(dig),
            () => ValueParse.ParseJsonToClass(typeof(quiBo.Dig), pit),
            () => ValueTool.ParseClassToJson(stratum),
            () => ValueTool.PraseLocalToClass<DataValue.Stratum>(layer),
        ];

        // Without a check the walk would recurse until the stack overflows, which ends the whole
        // process and cannot be caught.
        Assert.All(walks, walk => Assert.Contains("cycle", Assert.Throws<InvalidOperationException>(walk).Message));

        // The same object twice side by side is no cycle. Only objects on the path from the root
        // may count as visited, not those already finished.
        quiBo.Dig shared = new();
        var written = ValueParse.ParseClassToJson(new quiBo.Dig { Pits = [shared, shared] });
        Assert.Equal(2, Assert.IsType<ArrayList>(Assert.IsType<Dictionary<string, object?>>(written)["Pits"]).Count);
    }

    [Fact]
    public void Values_are_read_by_key()
    {
        Hashtable map = new() { ["n"] = "-12", ["big"] = 5_000_000_000, ["yes"] = "TRUE" };

        // Tuple elements are evaluated from left to right, so the call sets number before it is
        // read.
        Assert.Equal((true, -12), (ValueParse.GetIntValue(map, "n", out var number), number));
        Assert.Equal((false, ""), (ValueParse.GetStringValue(map, "absent", out var text), text));
        Assert.Equal((5_000_000_000, true), (ValueParse.GetInt64Value(map, "big"), ValueParse.GetBoolValue(map, "yes")));
        // The form with an out parameter returns false for an absent key only; a value that is
        // present but no number still throws.
        Assert.Throws<FormatException>(() => ValueParse.GetIntValue(map, "yes", out _));
        Assert.Throws<KeyNotFoundException>(() => ValueParse.GetStringValue(map, "absent"));
        // A long is not turned into text.
        Assert.Throws<InvalidCastException>(() => ValueParse.GetStringValue(map, "big"));
    }
}
