/*
 * Implements the map's storage, lookup and changes. Work on a single key starts in FindSlot, which
 * returns the entry's slot together with the hash and the chain predecessor; Insert, Unlink and
 * LinkFirst then edit the chains with those results. A slot number indexes linkSlots, keySlots and
 * valueSlots alike, and an entry keeps its number when Resize rebuilds the buckets. The arrays
 * must be sized, as Init does, before the first lookup or Add, since a table of length 0 has no
 * bucket to look in. Changes raise generation, which enumerators check.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

/// <summary>
/// A chained hash table over parallel arrays, with no allocation per entry. Entries are walked in slot order, which is
/// insertion order until something is removed; a new entry then takes the slot freed last. Takes no lock.
/// </summary>
[DebuggerDisplay("Count = {Count}")]
[DebuggerTypeProxy(typeof(CollectionDebuggerView<,>))]
public partial class Map<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private const int INITIAL_SIZE = 10;
    private const float DEFAULT_LOAD_FACTOR = 0.9f;
    private const int NO_SLOT = -1;
    /// <summary>
    /// Set in the stored hash of each live entry, so that even a key hashing to 0 can be told from
    /// a free slot.
    /// </summary>
    private const int HASH_FLAG = int.MinValue;

    // Holds 1 + the first slot of each chain, so that a zeroed array is an empty table.
    private int[] table = [];
    private Link[] linkSlots = [];
    private TKey[] keySlots = [];
    private TValue[] valueSlots = [];
    private IEqualityComparer<TKey> hcp = EqualityComparer<TKey>.Default;
    /// <summary>
    /// Number of slots handed out since the arrays were last made or cleared. Removal does not
    /// lower it, so it bounds a walk over the slots, free ones included.
    /// </summary>
    private int touchedSlots;
    /// <summary>
    /// Head of the free list, which runs through Link.Next, or NO_SLOT when no slot is free.
    /// </summary>
    private int emptySlot;
    private int count;
    private int threshold;
    private int generation;

    public Map() : this(INITIAL_SIZE, null) { }

    public Map(IEqualityComparer<TKey>? comparer) : this(INITIAL_SIZE, comparer) { }

    public Map(int capacity, IEqualityComparer<TKey>? comparer = null) => Init(capacity, comparer);

    public Map(IDictionary<TKey, TValue> mapContainer, IEqualityComparer<TKey>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(mapContainer);
        Init(mapContainer.Count, comparer);
        foreach (var (key, value) in mapContainer) Add(key, value);
    }

    public Map(IList<TKey> keyList, IList<TValue> valList)
    {
        if (keyList.Count != valList.Count) throw new Exception("Key of the number not equal to value of the number");
        Init(keyList.Count, null);
        for (var i = 0; i < keyList.Count; i++) Add(keyList[i], valList[i]);
    }

    public int Count => count;

    public IEqualityComparer<TKey> Comparer => hcp;

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException();
        set
        {
            var slot = FindSlot(key, out var hash, out var previous);
            if (slot == NO_SLOT)
            {
                Insert(key, value, hash);
                return;
            }
            // The entry keeps its slot and its original key object but moves to the front of its
            // chain. Unlink comes first because it reads the link that LinkFirst overwrites.
            Unlink(slot, previous);
            LinkFirst(table, linkSlots, slot, hash);
            valueSlots[slot] = value;
            generation++;
        }
    }

    public void Add(TKey key, TValue value)
    {
        if (FindSlot(key, out var hash, out _) != NO_SLOT)
            throw new ArgumentException("An element with the same key already exists in the mapContainer.");
        Insert(key, value, hash);
    }

    public bool Remove(TKey key)
    {
        var slot = FindSlot(key, out _, out var previous);
        if (slot == NO_SLOT) return false;

        // Unlink needs the old hash and next slot, so it runs before the link is replaced by a
        // free-list one, whose zero hash makes walks skip the slot.
        Unlink(slot, previous);
        linkSlots[slot] = new Link { Next = emptySlot };
        emptySlot = slot;
        keySlots[slot] = default!;
        valueSlots[slot] = default!;
        count--;
        generation++;
        return true;
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var slot = FindSlot(key, out _, out _);
        value = slot == NO_SLOT ? default : valueSlots[slot];
        return slot != NO_SLOT;
    }

    public bool ContainsKey(TKey key) => FindSlot(key, out _, out _) != NO_SLOT;

    public bool ContainsValue(TValue value)
    {
        // Follows the chains rather than scanning valueSlots, where freed slots hold default
        // values and would match a search for null or 0.
        foreach (var first in table)
        {
            for (var slot = first - 1; slot != NO_SLOT; slot = linkSlots[slot].Next)
            {
                if (EqualityComparer<TValue>.Default.Equals(valueSlots[slot], value)) return true;
            }
        }
        return false;
    }

    /// <summary>Removes every entry and keeps the bucket count.</summary>
    public void Clear()
    {
        Array.Clear(table);
        Array.Clear(linkSlots);
        Array.Clear(keySlots);
        Array.Clear(valueSlots);
        count = touchedSlots = 0;
        emptySlot = NO_SLOT;
        generation++;
    }

    /// <summary>Removes every entry and starts again with <paramref name="size"/> buckets (at least one).</summary>
    public void Reset(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        // Also sets count to 0 and raises generation, which InitArrays leaves alone.
        Clear();
        InitArrays(Math.Max(size, 1));
    }

    private void Init(int capacity, IEqualityComparer<TKey>? comparer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        hcp = comparer ?? EqualityComparer<TKey>.Default;
        // Leaves room for the load factor: a capacity of 10 gives 11 + 1 = 12 buckets, whose
        // threshold is 10.
        InitArrays((int)(capacity / DEFAULT_LOAD_FACTOR) + 1);
    }

    private void InitArrays(int size)
    {
        table = new int[size];
        linkSlots = new Link[size];
        keySlots = new TKey[size];
        valueSlots = new TValue[size];
        emptySlot = NO_SLOT;
        touchedSlots = 0;
        threshold = ThresholdOf(size);
    }

    private void Resize()
    {
        // Built aside, so that a comparer that throws leaves the map as it was.
        var size = HashPrimeNumbers.ToPrime(2 * table.Length + 1);
        var newTable = new int[size];
        var newLinks = new Link[size];
        foreach (var first in table)
        {
            for (var slot = first - 1; slot != NO_SLOT; slot = linkSlots[slot].Next)
                LinkFirst(newTable, newLinks, slot, HashOf(keySlots[slot]));
        }

        Array.Resize(ref keySlots, size);
        Array.Resize(ref valueSlots, size);
        table = newTable;
        linkSlots = newLinks;
        threshold = ThresholdOf(size);
    }

    private int FindSlot(TKey key, out int hash, out int previous)
    {
        // ThrowIfNull would box a key of value type.
        if (key is null) throw new ArgumentNullException(nameof(key));
        hash = HashOf(key);
        // Stays NO_SLOT if the match heads its chain, which tells Unlink to change the bucket
        // instead of another link.
        previous = NO_SLOT;
        for (var slot = table[BucketOf(hash, table)] - 1; slot != NO_SLOT; slot = linkSlots[slot].Next)
        {
            if (linkSlots[slot].HashCode == hash && hcp.Equals(keySlots[slot], key)) return slot;
            previous = slot;
        }
        return NO_SLOT;
    }

    private void Insert(TKey key, TValue value, int hash)
    {
        // The free list is empty whenever this grows the map, as a new slot is touched only when
        // none is free. Resize relies on that, because it rebuilds links for live slots alone.
        if (count == threshold) Resize();

        var slot = emptySlot;
        if (slot == NO_SLOT) slot = touchedSlots++;
        else emptySlot = linkSlots[slot].Next;

        LinkFirst(table, linkSlots, slot, hash);
        keySlots[slot] = key;
        valueSlots[slot] = value;
        count++;
        generation++;
    }

    private void Unlink(int slot, int previous)
    {
        var link = linkSlots[slot];
        if (previous == NO_SLOT) table[BucketOf(link.HashCode, table)] = link.Next + 1;
        else linkSlots[previous].Next = link.Next;
    }

    private static void LinkFirst(int[] buckets, Link[] links, int slot, int hash)
    {
        var bucket = BucketOf(hash, buckets);
        // Buckets store slot + 1: an empty bucket's 0 becomes a Next of -1, the chain's end, and
        // slot 4 is stored as 5.
        links[slot] = new Link { HashCode = hash, Next = buckets[bucket] - 1 };
        buckets[bucket] = slot + 1;
    }

    /// <summary>The first slot from <paramref name="start"/> on that holds an entry.</summary>
    private int NextLiveSlot(int start)
    {
        for (var slot = start; slot < touchedSlots; slot++)
        {
            if ((linkSlots[slot].HashCode & HASH_FLAG) != 0) return slot;
        }
        return NO_SLOT;
    }

    private int HashOf(TKey key) => hcp.GetHashCode(key) | HASH_FLAG;

    /// <summary>
    /// Dropping bit 31 keeps the remainder non-negative. A hash of -1 becomes 2147483647, which
    /// lands in bucket 7 of 12.
    /// </summary>
    private static int BucketOf(int hash, int[] buckets) => (hash & ~HASH_FLAG) % buckets.Length;

    /// <summary>
    /// At least 1, so that a one-bucket table, where 0.9 truncates to 0, still takes an entry
    /// before growing.
    /// </summary>
    private static int ThresholdOf(int size) => Math.Max((int)(size * DEFAULT_LOAD_FACTOR), 1);
}
