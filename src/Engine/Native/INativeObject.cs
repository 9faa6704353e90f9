namespace Engine;

/// <summary>An object of the application around the engine.</summary>
public interface INativeObject
{
    /// <summary>Calls a method by name. Arguments and results are texts, boxed numbers or further native objects.</summary>
    object? Call(string method, params object[] arguments);
}
