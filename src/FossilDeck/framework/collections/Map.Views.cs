/*
 * Presents the map's keys and values as read-only collections that hold no entries of their own.
 * View carries the shared part: counting, copying through the pick function and refusing changes.
 * KeyCollection and ValueCollection add the membership test and an enumerator that wraps the map's
 * Enumerator and exposes one half of each pair. Later changes to the map show in an existing view,
 * but a change during a walk makes the next MoveNext throw.
 */
using System.Collections;

public partial class Map<TKey, TValue>
{
    public KeyCollection Keys => new(this);

    public ValueCollection Values => new(this);

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    /// <summary>A live, read-only view of one side of the map's entries.</summary>
    public abstract class View<T> : ICollection<T>, ICollection
    {
        private protected readonly Map<TKey, TValue> mapContainer;
        private readonly Transform<T> pick;

        private protected View(Map<TKey, TValue> mapContainer, Transform<T> pick)
        {
            ArgumentNullException.ThrowIfNull(mapContainer);
            this.mapContainer = mapContainer;
            this.pick = pick;
        }

        public int Count => mapContainer.Count;

        bool ICollection<T>.IsReadOnly => true;

        bool ICollection.IsSynchronized => false;

        /// <summary>
        /// The map is also its own SyncRoot, so locking through a view and locking through the map
        /// take the same lock.
        /// </summary>
        object ICollection.SyncRoot => mapContainer;

        public abstract bool Contains(T item);

        public void CopyTo(T[] array, int index) => mapContainer.CopyTo(array, index, pick);

        void ICollection.CopyTo(Array array, int index) => mapContainer.Do_ICollectionCopyTo(array, index, pick);

        void ICollection<T>.Add(T item) => throw ReadOnly();

        void ICollection<T>.Clear() => throw ReadOnly();

        bool ICollection<T>.Remove(T item) => throw ReadOnly();

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetBoxedEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetBoxedEnumerator();

        private protected abstract IEnumerator<T> GetBoxedEnumerator();

        private static NotSupportedException ReadOnly() => new("this is a read-only collection");
    }

    public sealed class KeyCollection(Map<TKey, TValue> mapContainer) : View<TKey>(mapContainer, pick_key)
    {
        /// <summary>
        /// Goes through the base field because using the constructor parameter here would capture
        /// the map in a second field.
        /// </summary>
        public override bool Contains(TKey item) => base.mapContainer.ContainsKey(item);

        /// <summary>
        /// Returns the struct itself, so foreach over the typed view allocates no enumerator; the
        /// interface route boxes it.
        /// </summary>
        public Enumerator GetEnumerator() => new(base.mapContainer);

        private protected override IEnumerator<TKey> GetBoxedEnumerator() => GetEnumerator();

        public struct Enumerator(Map<TKey, TValue> map) : IEnumerator<TKey>
        {
            private Map<TKey, TValue>.Enumerator host_enumerator = map.GetEnumerator();

            public readonly TKey Current => host_enumerator.Current.Key;

            /// <summary>
            /// Checked, unlike the typed Current: it throws before the first MoveNext and after the
            /// end.
            /// </summary>
            readonly object IEnumerator.Current => host_enumerator.CurrentKey;

            public bool MoveNext() => host_enumerator.MoveNext();

            public void Reset() => host_enumerator.Reset();

            public void Dispose() => host_enumerator.Dispose();
        }
    }

    public sealed class ValueCollection(Map<TKey, TValue> mapContainer) : View<TValue>(mapContainer, pick_value)
    {
        /// <summary>
        /// Scans the map's chains, so the time grows with the map, while a key lookup follows a
        /// single bucket.
        /// </summary>
        public override bool Contains(TValue item) => base.mapContainer.ContainsValue(item);

        public Enumerator GetEnumerator() => new(base.mapContainer);

        private protected override IEnumerator<TValue> GetBoxedEnumerator() => GetEnumerator();

        public struct Enumerator(Map<TKey, TValue> map) : IEnumerator<TValue>
        {
            private Map<TKey, TValue>.Enumerator host_enumerator = map.GetEnumerator();

            public readonly TValue Current => host_enumerator.Current.Value;

            readonly object? IEnumerator.Current => host_enumerator.CurrentValue;

            public bool MoveNext() => host_enumerator.MoveNext();

            public void Reset() => host_enumerator.Reset();

            public void Dispose() => host_enumerator.Dispose();
        }
    }
}
