namespace Engine;

/// <summary>Fades, tints, greys or switches off an object and everything below it. At opacity 0 none of it is visited.</summary>
public sealed class VisualGroup : SceneComponent
{
    [Stored] public float Opacity { get; set; } = 1;

    [Stored] public Color Tint { get; set; } = Color.White;

    [Stored("grey")] public bool IsGrey { get; set; }

    /// <summary>When off, controls below still catch the pointer but do nothing.</summary>
    [Stored("interactive")] public bool IsInteractive { get; set; } = true;

    /// <summary>When off, the pointer passes through everything below.</summary>
    [Stored] public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every group on and above the object is interactive.</summary>
    public static bool AllowsInteraction(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
        {
            if (item.Get<VisualGroup>() is { IsInteractive: false })
                return false;
        }

        return true;
    }
}
