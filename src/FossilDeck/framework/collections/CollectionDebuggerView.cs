using System.Diagnostics;

/// <summary>Shows a collection of pairs in a debugger as its entries instead of its inner arrays.</summary>
internal sealed class CollectionDebuggerView<T, U>(ICollection<KeyValuePair<T, U>> c)
{
    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public KeyValuePair<T, U>[] Items => [.. c];
}
