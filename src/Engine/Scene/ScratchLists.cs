namespace Engine;

/// <summary>Scratch lists for main-thread code that may be re-entered.</summary>
internal static class ScratchLists<T>
{
    private static readonly Stack<List<T>> Spare = [];

    public static List<T> Rent() => Spare.TryPop(out var list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        Spare.Push(list);
    }
}
