/*
 * Compares Map with a plain Dictionary over random operations, then pins down details that a
 * dictionary leaves open: entry order, bucket counts, the built-in cursor, enumerator validity,
 * the untyped interfaces and serialization. Most fixed cases start from the four entries of
 * Letters. Save turns a map into a SerializationInfo, which tests use to read the bucket count and
 * to build a restored map. Each test makes its own maps, so none depends on another.
 */
using System.Collections;
using System.Runtime.Serialization;
using CsCheck;
using Orvel;

namespace FossilDeck.Tests;

public sealed class MapTests
{
    private static Map<string, int> Letters() => new(["a", "b", "c", "d"], [1, 2, 3, 4]);

    [Fact]
    public void Agrees_with_a_dictionary_through_growth_collisions_and_removals()
    {
        // Squeezes the keys 0 to 80 into seven hash codes, 0 down to -6, so long chains and
        // negative codes both occur; 3, 10 and 17 all hash to -3.
        var colliding = EqualityComparer<int>.Create((a, b) => a == b, key => -(key % 7));
        Gen.Select(Gen.Int[0, 99], Gen.Int[0, 80], Gen.Int[0, 500]).Array[0, 400].Sample(steps =>
        {
            var (map, model) = (new Map<int, int>(0, colliding), new Dictionary<int, int>());
            // The action picks the operation: 0 empties both, 1 to 29 remove, 30 to 59 overwrite,
            // and the rest add. For an add the model goes first, and its answer decides whether
            // the map must accept the key or throw.
            foreach (var (action, key, value) in steps)
            {
                if (action == 0)
                {
                    map.Reset(key % 3);
                    model.Clear();
                }
                else if (action < 30) Assert.Equal(model.Remove(key), map.Remove(key));
                else if (action < 60) map[key] = model[key] = value;
                else if (model.TryAdd(key, value)) map.Add(key, value);
                else Assert.Throws<ArgumentException>(() => map.Add(key, value));
                // Looks for the key among the values. Values run to 500 and keys only to 80, so
                // hits and misses both occur.
                Assert.Equal(model.ContainsValue(key), map.ContainsValue(key));
            }
            Assert.Equal(model.Count, map.Count);
            Assert.All(model, pair => Assert.Equal(pair.Value, map[pair.Key]));
            Assert.Equal(model.Keys.Order(), map.Keys.Order());
        });
    }

    [Fact]
    public void New_entries_take_the_slots_freed_last()
    {
        var map = Letters();
        // Removing b and then c frees the second slot and then the third. The next entry, e, takes
        // the third, f takes the second, and overwriting a leaves it in place, which gives a, f,
        // e, d.
        map.Remove("b");
        map.Remove("c");
        map.Add("e", 5);
        map.Add("f", 6);
        map["a"] = 9;
        Assert.Equal("""{"a":9,"f":6,"e":5,"d":4}""", JSON.Stringify(map));
    }

    /// <summary>
    /// The first bucket count need not be prime: capacity 10 starts with 12 buckets and 100 with
    /// 112. Growth then lands on primes, as the 11th entry moves 12 buckets to 37 and the 34th
    /// moves 37 to 109.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 12)]
    [InlineData(10, 11, 37)]
    [InlineData(10, 34, 109)]
    [InlineData(0, 2, 11)]
    [InlineData(100, 100, 112)]
    public void Grows_along_the_prime_table(int capacity, int entries, int buckets)
    {
        var map = new Map<int, int>(capacity);
        for (var i = 0; i < entries; i++) map.Add(i, i);
        // Clearing must keep the buckets, since the count read afterwards is the one reached by
        // growing.
        map.Clear();
        Assert.Equal(buckets, Save(map).GetInt32("HashSize"));
    }

    [Fact]
    public void Only_primes_pass_the_prime_test()
    {
        // The range starts at 0, so 0 and 1 must be refused too.
        Assert.Equal([2, 3, 5, 7, 11, 13, 17, 19, 23, 29, 31, 37], Enumerable.Range(0, 40).Where(HashPrimeNumbers.TestPrime));
        Assert.Equal(20000003, HashPrimeNumbers.ToPrime(20000002));
    }

    [Fact]
    public void The_cursor_allows_removal_and_refuses_reads_outside_a_walk()
    {
        var map = Letters();
        // Begin puts the cursor before the first entry, so Key throws until Next has been called.
        // Past the end the exception is a different one, of exactly type Exception.
        map.Begin();
        Assert.Throws<IndexOutOfRangeException>(() => map.Key);
        var seen = "";
        while (map.Next())
        {
            seen += map.Key + map.Value;
            // Removing the current entry must neither end the walk nor skip an entry: all four are
            // seen and the map ends empty.
            map.Remove(map.Key);
        }
        Assert.Equal(("a1b2c3d4", 0), (seen, map.Count));
        Assert.Equal("Key must access in iterator", Assert.Throws<Exception>(() => map.Key).Message);
        Assert.Equal("Value must access in iterator", Assert.Throws<Exception>(() => map.Value).Message);
    }

    [Fact]
    public void An_enumerator_notices_real_changes_only()
    {
        var map = Letters();
        var walk = map.GetEnumerator();
        Assert.Equal("Current is not valid", Assert.Throws<InvalidOperationException>(() => walk.CurrentKey).Message);
        // A removal that finds nothing and an add refused as a duplicate leave the enumerator
        // valid.
        map.Remove("absent");
        Assert.Throws<ArgumentException>(() => map.Add("a", 0));
        Assert.True(walk.MoveNext());
        // Overwriting a value counts as a change, although the keys stay the same.
        map["a"] = 2;
        Assert.Equal("out of sync", Assert.Throws<InvalidOperationException>(() => walk.MoveNext()).Message);
        walk.Dispose();
        Assert.Throws<ObjectDisposedException>(() => walk.MoveNext());
    }

    [Fact]
    public void The_untyped_face_and_the_views_check_types_and_room()
    {
        // Through the untyped interface, a lookup with a key of the wrong type simply misses,
        // while a write throws and names the bad argument.
        IDictionary map = Letters();
        Assert.Null(map[5]);
        Assert.False(map.Contains(5));
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => map.Add(5, 1)).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentException>(() => map["a"] = null).ParamName);
        Assert.Throws<NotSupportedException>(() => ((ICollection<string>)map.Keys).Add("x"));
        // Removing a pair needs the value to match as well, and a holds 1.
        Assert.False(((ICollection<KeyValuePair<string, int>>)map).Remove(new("a", 2)));

        var (objects, entries) = (new object?[5], new DictionaryEntry[4]);
        map.Values.CopyTo(objects, 1);
        map.CopyTo(entries, 0);
        Assert.Equal([null, 1, 2, 3, 4], objects);
        Assert.Equal(new DictionaryEntry("d", 4), entries[3]);
        // Only three places are left from index 2 of the five, one too few for four entries.
        Assert.StartsWith("Destination array cannot", Assert.Throws<ArgumentException>(() => map.CopyTo(objects, 2)).Message);
        Assert.StartsWith("Cannot copy", Assert.Throws<ArgumentException>(() => map.Values.CopyTo(new long[4], 0)).Message);
    }

    [Fact]
    public void A_restored_map_keeps_its_order_and_comparer()
    {
        var restored = new Map<string, int>(Save(new Map<string, int>(Letters(), StringComparer.OrdinalIgnoreCase)), default);
        // Called before the first read, as a formatter does once the whole object graph is
        // rebuilt.
        restored.OnDeserialization(null);
        Assert.Equal("abcd", string.Concat(restored.Keys));
        // The upper-case key finds c only if the case-blind comparer was saved along with the
        // entries.
        Assert.Equal(3, restored["C"]);
        Assert.Equal(10, Save(restored).GetInt32("HashSize"));
    }

#pragma warning disable SYSLIB0050 // The platform has retired its formatters, but a record can only be made with their converter.
    private static SerializationInfo Save(ISerializable map)
    {
        var info = new SerializationInfo(map.GetType(), new FormatterConverter());
        map.GetObjectData(info, default);
        return info;
    }
#pragma warning restore SYSLIB0050
}
