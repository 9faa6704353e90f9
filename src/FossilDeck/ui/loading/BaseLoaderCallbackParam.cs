namespace Orvel;

/// <summary>What the finish callback of an asynchronous load receives.</summary>
public readonly record struct BaseLoaderCallbackParam(long entityId, int loaderId, EngineObject? asset, string name);
