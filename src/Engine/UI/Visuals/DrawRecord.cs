namespace Engine;

/// <summary>What the last gathering of the scene made of one visual.</summary>
public sealed class DrawRecord
{
    private long gathering = -1;
    private int depth;

    /// <summary>Its place in the order of the hierarchy; -1 when it is hidden.</summary>
    public int Depth => gathering == DrawList.Gathering ? depth : -1;

    /// <summary>It lies wholly outside its mask or the screen.</summary>
    public bool IsCulled { get; private set; }

    internal void Note(int place, bool isCulled)
    {
        gathering = DrawList.Gathering;
        depth = place;
        IsCulled = isCulled;
    }
}
