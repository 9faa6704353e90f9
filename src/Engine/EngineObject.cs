using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Anything that the engine names and can destroy: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which a delay in game time runs out.</summary>
    public void Destroy(float delay = 0) => Graveyard.Add(this, delay);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        TearDown();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Lets go of whatever this holds. Runs once.</summary>
    private protected virtual void TearDown()
    {
    }
}

/// <summary>A destroyed object counts as missing, just as a null reference does.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? item) => item is { IsDestroyed: false };

    public static T? OrNull<T>(this T? item) where T : EngineObject => item.Exists() ? item : null;
}
