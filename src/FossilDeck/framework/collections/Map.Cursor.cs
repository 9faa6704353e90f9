// The built-in cursor. Unlike an enumerator it allows changes during the walk; a map has only one, so walks cannot nest.
public partial class Map<TKey, TValue>
{
    private int iteratorIndex = NO_SLOT;
    private bool iteratorState;

    public TKey Key => keySlots[CursorSlot(nameof(Key))];

    public TValue Value => valueSlots[CursorSlot(nameof(Value))];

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

    private int CursorSlot(string member)
    {
        if (!iteratorState) throw new Exception(member + " must access in iterator");
        if (iteratorIndex < 0 || iteratorIndex >= touchedSlots) throw new IndexOutOfRangeException("iterator invalid");
        return iteratorIndex;
    }
}
