namespace Orvel;

/// <summary>Carries the sequences of <see cref="Coroutines"/>.</summary>
public sealed class CoreCoroutines : SceneComponent;
