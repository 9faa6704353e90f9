// The built-in cursor. Unlike an enumerator it allows changes during the walk; a map has only one, so walks cannot nest.
public partial class Map<TKey, TValue>
{
    private int iteratorIndex = NO_SLOT;
    private bool iteratorState;

    public TKey Key => keySlots[CursorSlot("Key must access in iterator")];

    public TValue Value => valueSlots[CursorSlot("Value must access in iterator")];

    public void Begin()
    {
        iteratorIndex = NO_SLOT;
        iteratorState = true;
    }

    public bool Next()
    {
        iteratorIndex = NextLiveSlot(iteratorIndex + 1);
        if (iteratorIndex != NO_SLOT) return true;
        iteratorState = false;
        return false;
    }

    /// <param name="outsideWalk">The error when no walk is under way.</param>
    private int CursorSlot(string outsideWalk)
    {
        if (!iteratorState) throw new Exception(outsideWalk);
        if (iteratorIndex < 0 || iteratorIndex >= touchedSlots) throw new IndexOutOfRangeException("iterator invalid");
        return iteratorIndex;
    }
}
