namespace Engine;

/// <summary>A class of the application around the engine.</summary>
public interface INativeClass
{
    /// <summary>The object in a static field; null when the field is empty or unknown.</summary>
    INativeObject? ObjectIn(string field);
}
