namespace Engine;

/// <summary>The built-in resources, by path without extension, such as "UI/template_ui_menupanel".</summary>
public static class Assets
{
    public static AssetLibrary BuiltIn { get; internal set; } = null!;

    /// <inheritdoc cref="AssetLibrary.Load{T}"/>
    public static T? Load<T>(string name) where T : EngineObject => BuiltIn.Load<T>(name);

    /// <summary>An asset that the game cannot do without.</summary>
    public static T Require<T>(string name) where T : EngineObject =>
        Load<T>(name) ?? throw new ContentException(name, $"there is no {typeof(T).Name} of this name.");

    /// <inheritdoc cref="AssetLibrary.LoadFolder{T}"/>
    public static List<T> LoadFolder<T>(string folder) where T : EngineObject => BuiltIn.LoadFolder<T>(folder);
}
