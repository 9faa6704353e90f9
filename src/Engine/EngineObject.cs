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
