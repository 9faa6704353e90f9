namespace Engine;

/// <summary>A change of scene that has been asked for.</summary>
public sealed class PendingScene(string name)
{
    public string Name => name;

    /// <summary>While set, the current scene stays.</summary>
    public bool IsHeldBack { get; set; }

    public bool IsDone { get; internal set; }
}
