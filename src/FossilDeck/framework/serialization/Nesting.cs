namespace Orvel;

/// <summary>
/// One level of a recursive walk over a graph that may have a cycle. The count is kept for the thread instead of being passed
/// down, so that it also sees a cycle that runs through a registered callback.
/// </summary>
internal readonly ref struct Nesting
{
    [ThreadStatic]
    private static int depth;

    public static Nesting Enter(object node)
    {
        // One level more than the JSON writer allows, because here a leaf counts too.
        if (depth > JSON.MaxDepth)
            throw new InvalidOperationException($"A cycle, or more than {JSON.MaxDepth} levels of nesting, at {node.GetType()}.");
        depth++;
        return default;
    }

    public void Dispose() => depth--;
}
