/*
 * Checks the way from objects to trees of Hashtable and ArrayList, on to JSON text and back, and
 * then the Dot helpers that search and merge such trees. The private types are specimens: the
 * type, name or attribute of a field sets off a particular rule, such as renaming, skipping or a
 * clash. Read covers the way back from text and gives null when Deserialize refuses. Many tests
 * also check the log, since a tolerated oddity may show up only there.
 */
using System.Collections;
using CsCheck;
using Orvel;
using SerializableAttribute = Orvel.SerializableAttribute;

namespace FossilDeck.Tests;

public sealed class SerializationTests : FrameworkTest
{
    private enum Diet { Plants, Meat, Fish }

    /// <summary>
    /// The larger value does not fit in 32 bits, and the one of Serial below does not fit even in a
    /// signed 64-bit number.
    /// </summary>
    private enum Depth : long { Shallow = 1, Deep = 5_000_000_000 }

    private enum Serial : ulong { Last = ulong.MaxValue }

    [Serializable]
    private sealed class Fossil
    {
        public const int Format = 1;
        /// <summary>
        /// Stored as givenname: underscores are dropped from the names of fields.
        /// </summary>
        public string? _given_name = "unnamed";
        [Serializable("kg")] public double weight;
        public long age;
        public ulong catalogue;
        public bool whole;
        public Diet diet = Diet.Fish;
        public List<float> lengths = [];
        public Fossil[] parts = [];
        public int[,]? grid;
        /// <summary>
        /// Left out both when reading and when copying fields.
        /// </summary>
        [NoSerialize] public int scratch;
    }

    [Serializable]
    private sealed class Label
    {
        public string text = "same";
        public string? note;
        /// <summary>
        /// Without the underscore both names become size, so they clash on purpose.
        /// </summary>
        public int size, _size;
        public Version? edition;
        public object? extra;
    }

    [Serializable]
    private sealed class Dig
    {
        public Depth near = Depth.Shallow, far = Depth.Deep;
        public Serial serial = Serial.Last;
        public Diet diet = Diet.Meat;
    }

    private static Fossil? Read(string json)
    {
        // Starts from null, so Deserialize has to create the object itself.
        Fossil? fossil = null;
        return Serialization.Deserialize(JSON.Parse(json), ref fossil) ? fossil : null;
    }

    [Fact]
    public void Generated_objects_survive_the_way_through_JSON_text()
    {
        // JSON has no notation for infinity or NaN, so only finite numbers are drawn. The long
        // values stay within 2 to the power 53, the range in which a double holds each whole
        // number exactly.
        var numbers = Gen.Select(Gen.Double.Where(double.IsFinite), Gen.Long[-1L << 53, 1L << 53], Gen.ULong, Gen.Bool);
        var lengths = Gen.Float.Where(float.IsFinite).List[0, 5];
        var grids = Gen.Int.Array2D[Gen.Int[1, 3], Gen.Int[1, 3]];
        var fossils = Gen.Select(Gen.String.AlphaNumeric, numbers, Gen.Enum<Diet>(), lengths, grids,
            (name, n, diet, lengths, grid) => new Fossil
            {
                _given_name = name + "龙",
                weight = n.Item1,
                age = n.Item2,
                catalogue = n.Item3,
                whole = n.Item4,
                diet = diet,
                lengths = lengths,
                grid = grid,
            });

        // Parts are added here and have none of their own, so nesting ends after one level.
        // CsCheck would run samples in parallel if not held to one thread.
        Gen.Select(fossils, fossils.Array[0, 3]).Sample((fossil, parts) =>
        {
            fossil.parts = parts;
            AssertSame(fossil, Read(JSON.Stringify(Serialization.Serialize(fossil))!)!);
        }, threads: 1);

        // Compares field by field because Fossil has no equality by value. The numbers of parts
        // are compared before the pairing, since Zip stops silently at the shorter list.
        static void AssertSame(Fossil a, Fossil b)
        {
            Assert.Equal((a._given_name, a.weight, a.age, a.catalogue), (b._given_name, b.weight, b.age, b.catalogue));
            Assert.Equal((a.whole, a.diet, a.parts.Length), (b.whole, b.diet, b.parts.Length));
            Assert.Equal(a.lengths, b.lengths);
            Assert.Equal(a.grid, b.grid);
            foreach (var (partOfA, partOfB) in a.parts.Zip(b.parts)) AssertSame(partOfA, partOfB);
        }
    }

    [Fact]
    public void Reading_takes_texts_for_numbers_and_leaves_the_rest_as_constructed()
    {
        // Text converts to a number, 1 to true, and names of an enumeration match in any case. The
        // text null counts as no value, so the name stays as constructed, and the null in the list
        // is dropped instead of becoming 0.
        var fossil = Read("""
            {"givenname":"null","kg":"1.5","whole":1,"diet":"MEAT","scratch":5,"lengths":{"items":[1,null,"2.5"]}}
            """)!;
        Assert.Equal(("unnamed", 0), (fossil._given_name, fossil.scratch));
        Assert.Equal((1.5, true, Diet.Meat), (fossil.weight, fossil.whole, fossil.diet));
        Assert.Equal([1, 2.5f], fossil.lengths);
        // An unknown name, an undefined number and a list in place of a table each leave the
        // default, without a word in the log.
        Assert.All(["""{"diet":"stones"}""", """{"diet":9}""", "[1]"], json => Assert.Equal(Diet.Fish, Read(json)!.diet));
        Assert.Empty(TakeLog());

        // Two by three needs six items and gets five: the last cell stays 0 and the mismatch is
        // logged, but the read succeeds.
        Assert.Equal(new[,] { { 1, 2, 3 }, { 4, 5, 0 } }, Read("""{"grid":{"ranks":[2,3],"items":[1,2,3,4,5]}}""")!.grid);
        Assert.Equal(["Bad!!! size= 6 count=5"], TakeLog());
    }

    /// <summary>
    /// Refused are a decimal comma, a fraction for a whole number, a grid without ranks, and more
    /// items than the ranks have room for. Too few items, by contrast, are tolerated.
    /// </summary>
    [Theory]
    [InlineData("""{"kg":"1,5"}""")]
    [InlineData("""{"age":2.5}""")]
    [InlineData("""{"grid":[1,2]}""")]
    [InlineData("""{"grid":{"ranks":[1,1],"items":[1,2]}}""")]
    public void A_value_that_does_not_convert_fails_the_whole_read(string json)
    {
        Assert.Null(Read(json));
        Assert.StartsWith("Failed to deserialize: ", TakeLog()[^1]);
    }

    [Fact]
    public void Writing_honours_defaults_callbacks_and_the_later_of_two_clashing_names()
    {
        // Once a default is registered, a field equal to it is left out of the tree, as text is
        // here. A null note is written all the same.
        Serialization.RegisterDefault(new Label());
        Serialization.RegisterCallbacks(typeof(Version), obj => obj.ToString(), value => Version.Parse((string)value));
        var tree = Serialization.Serialize(new Label { note = null, size = 1, _size = 2, edition = new(1, 2), extra = new() });

        // The later field, _size, wins the clash with 2. The plain object has no serialization
        // attribute, so it becomes an empty text and a line in the log.
        Assert.Equal(new Hashtable { ["note"] = null, ["size"] = 2, ["edition"] = "1.2", ["extra"] = "" }, tree);
        Assert.Equal(
            ["Error: Type Label contains conflicting field name size", "missing serialization attribute Object"], TakeLog());
        var label = new Label();
        Assert.True(Serialization.Deserialize(tree, ref label));
        Assert.Equal(new Version(1, 2), label.edition);
    }

    [Fact]
    public void An_enumeration_is_written_as_a_32_bit_number_unless_its_value_needs_more()
    {
        var tree = Serialization.Serialize(new Dig());
        Assert.Equal(new Hashtable { ["near"] = 1, ["far"] = 5_000_000_000, ["serial"] = ulong.MaxValue, ["diet"] = 1 }, tree);

        // All fields are zeroed first, so the values found afterwards can come only from the tree.
        var dig = new Dig { near = 0, far = 0, serial = 0, diet = 0 };
        Assert.True(Serialization.Deserialize(tree, ref dig));
        Assert.Equal((Depth.Shallow, Depth.Deep, Serial.Last, Diet.Meat), (dig.near, dig.far, dig.serial, dig.diet));
    }

    [Fact]
    public void A_cycle_is_an_error_and_a_shared_object_is_not()
    {
        var fossil = new Fossil();
        // The fossil contains itself, which must end in an exception and not in endless recursion.
        fossil.parts = [fossil, fossil];
        Assert.Contains("cycle", MessageOf<InvalidOperationException>(() => Serialization.Serialize(fossil)));

        var tree = new Hashtable();
        // The same cycle in a tree to be read makes Deserialize return false instead of throwing.
        tree["parts"] = new ArrayList { tree };
        Assert.False(Serialization.Deserialize(tree, ref fossil));

        // The same object twice side by side is no cycle and is written out twice.
        var shared = new Fossil();
        Assert.Equal(2, Assert.IsType<ArrayList>(Serialization.Serialize(new[] { shared, shared })).Count);
    }

    [Fact]
    public void Copying_fields_skips_those_kept_out()
    {
        // The first argument receives the fields and the second supplies them.
        var copy = Serialization.CopyFields<Fossil>(new Fossil(), new Fossil { age = 66, scratch = 1 });
        Assert.Equal((66, 0), (copy.age, copy.scratch));
    }

    /// <summary>
    /// An index may stand in brackets or after a dot. Stepping further into a plain value gives
    /// that value, so leaf under 3 is still 3. An index past the end gives null as the last step
    /// but is passed over in the middle, so a.b.5.0 gives the first item of b. An unclosed bracket
    /// or an index that is no number gives null.
    /// </summary>
    [Theory]
    [InlineData("a.b[1].c", "2.5")]
    [InlineData("a.b.1.c", "2.5")]
    [InlineData("a.b.[0]", "3")]
    [InlineData("a.b[5]", "null")]
    [InlineData("a.b.5.0", "3")]
    [InlineData("a.b[0].leaf", "3")]
    [InlineData("a.b[0", "null")]
    [InlineData("a.b[x]", "null")]
    [InlineData("absent.b", "null")]
    public void A_dotted_path_steps_through_tables_and_lists(string path, string found) =>
        Assert.Equal(found, JSON.Stringify(Dot.Find(path, JSON.Parse("""{"a":{"b":[3,{"c":2.5}]}}"""))));

    [Fact]
    public void Typed_getters_give_the_default_for_what_does_not_fit()
    {
        var tree = JSON.Parse("""[3, 2.5, " true ", 1000000000000000, -1]""");
        // Neither 2.5 as a whole number nor -1 as an unsigned one is rounded or wrapped; both give
        // the default, 7.
        Assert.Equal((3, 7, 7u), (Dot.Integer("0", tree, 7), Dot.Integer("1", tree, 7), Dot.UInteger("4", tree, 7)));
        Assert.Equal((2.5f, "2.5"), (Dot.Single("1", tree, 0), Dot.String("1", tree, "")));
        Assert.Equal(1_000_000_000_000_000, Dot.Long("3", tree, 0));
        Assert.Equal((true, false), (Dot.Bool("2", tree, false), Dot.Bool("0", tree, false)));
    }

    [Fact]
    public void Merging_joins_tables_replaces_all_else_and_can_be_repeated()
    {
        var source = JSON.Parse("""{"k":{"m":1},"list":[2],"leaf":{"x":1},"new":{"y":1,"z":2}}""");
        var dest = JSON.Parse("""{"k":{"n":2},"list":[0,1],"leaf":5,"own":true}""");
        // The inner call returns the merged destination, and the outer one merges the same source
        // into it again. The result must not change, which would fail if lists were appended.
        Dot.DeepCopy(source, Dot.DeepCopy(source, dest));
        // Only k, a table on both sides, is joined. The list is replaced whole, the 5 under leaf
        // gives way to a table, and own survives because the source does not mention it.
        Assert.Equal(JSON.Parse("""{"k":{"n":2,"m":1},"list":[2],"leaf":{"x":1},"own":true,"new":{"y":1,"z":2}}"""), dest);
    }
}
