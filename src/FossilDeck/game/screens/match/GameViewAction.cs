/// <summary>
/// Adds nothing to its guided base; GameView registers it by name.
/// </summary>
public sealed class GameViewAction : GuidedViewAction<GameView>;
