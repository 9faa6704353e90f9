/*
 * Lets callers walk the map with foreach, typed or untyped, by stepping through live slots with
 * NextLiveSlot. Enumerator records the map's generation when it is made, and VerifyState compares
 * the two on each MoveNext and Reset, so an insertion, overwrite, removal or clearing in between
 * ends the walk with an exception. ShimEnumerator wraps an Enumerator for the untyped dictionary
 * interface.
 */
using System.Collections;

public partial class Map<TKey, TValue>
{
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the entries in slot order and refuses to go on once the map has changed.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        private Map<TKey, TValue>? mapContainer;
        /// <summary>
        /// One past the current slot: 0 before the first step, NO_SLOT once the walk has ended.
        /// With entries in slots 0 and 2 it goes 0, 1, 3, -1.
        /// </summary>
        private int next;
        private readonly int stamp;
        private KeyValuePair<TKey, TValue> current;

        internal Enumerator(Map<TKey, TValue> mapContainer)
        {
            this.mapContainer = mapContainer;
            stamp = mapContainer.generation;
        }

        /// <summary>
        /// Unchecked, unlike CurrentKey and CurrentValue: before the first MoveNext it is a default
        /// pair, and after the end it stays the last one.
        /// </summary>
        public readonly KeyValuePair<TKey, TValue> Current => current;

        public readonly TKey CurrentKey => VerifyCurrent().Key;

        public readonly TValue CurrentValue => VerifyCurrent().Value;

        public readonly DictionaryEntry Entry => new(CurrentKey, CurrentValue);

        readonly object IEnumerator.Current => VerifyCurrent();

        readonly object IDictionaryEnumerator.Key => CurrentKey;

        readonly object? IDictionaryEnumerator.Value => CurrentValue;

        public bool MoveNext()
        {
            var map = VerifyState();
            // Without the test for a negative next, a call after the end would start NextLiveSlot
            // at -1 and index linkSlots out of range.
            var slot = next < 0 ? NO_SLOT : map.NextLiveSlot(next);
            if (slot == NO_SLOT)
            {
                next = NO_SLOT;
                return false;
            }
            next = slot + 1;
            current = new(map.keySlots[slot], map.valueSlots[slot]);
            return true;
        }

        public void Reset()
        {
            VerifyState();
            next = 0;
        }

        public void Dispose() => mapContainer = null;

        private readonly Map<TKey, TValue> VerifyState()
        {
            if (mapContainer is null) throw new ObjectDisposedException(null);
            return mapContainer.generation == stamp ? mapContainer : throw new InvalidOperationException("out of sync");
        }

        private readonly KeyValuePair<TKey, TValue> VerifyCurrent()
        {
            VerifyState();
            return next > 0 ? current : throw new InvalidOperationException("Current is not valid");
        }
    }

    /// <summary>The untyped dictionary enumerator, whose <see cref="Current"/> is an entry instead of a typed pair.</summary>
    private sealed class ShimEnumerator(Map<TKey, TValue> map) : IDictionaryEnumerator, IDisposable
    {
        /// <summary>
        /// Not readonly: Enumerator is a mutable struct, and MoveNext on a readonly field would
        /// advance only a temporary copy.
        /// </summary>
        private Enumerator host_enumerator = map.GetEnumerator();

        public DictionaryEntry Entry => host_enumerator.Entry;

        public object Current => Entry;

        public object Key => host_enumerator.Current.Key;

        public object? Value => host_enumerator.Current.Value;

        public bool MoveNext() => host_enumerator.MoveNext();

        public void Reset() => host_enumerator.Reset();

        public void Dispose() => host_enumerator.Dispose();
    }
}
