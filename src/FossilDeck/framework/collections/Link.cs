/// <summary>The bookkeeping of one slot of a <see cref="Map{TKey,TValue}"/>.</summary>
internal struct Link
{
    /// <summary>The key's hash with bit 31 set while the slot holds an entry; 0 while it is free.</summary>
    public int HashCode;

    /// <summary>The next slot of the bucket's chain or, for a free slot, of the free list.</summary>
    public int Next;
}
