namespace Orvel;

/// <summary>The result of a synchronous load: the object, if there is one, and the id to release it by.</summary>
public readonly record struct LoadData(int loaderId, EngineObject? assets);
