namespace Engine;

/// <summary>An asset that is only values. Its file's root element names the class and sets its stored members.</summary>
public abstract class DataAsset : EngineObject;
