namespace Orvel.Resource;

/// <summary>For tables that keep a list of waiters under each name.</summary>
internal static class WaitingLists
{
    public static void Append<T>(this IDictionary<string, List<T>> table, string name, T waiter)
    {
        if (table.TryGetValue(name, out var waiters))
            waiters.Add(waiter);
        else
            table[name] = [waiter];
    }
}
