namespace Engine;

/// <summary>An asset that is only values. Its file's root element names the class and sets its stored members.</summary>
public abstract class ValueAsset : EngineObject
{
    private static int made;

    /// <summary>A positive number that no other value asset of this run has.</summary>
    public int Identity { get; } = Interlocked.Increment(ref made);

    /// <summary>Once, when the loader has set the stored members.</summary>
    protected internal virtual void Wake() { }
}
