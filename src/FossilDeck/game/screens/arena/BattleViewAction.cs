/// <summary>
/// Ties GuidedViewAction to BattleView, whose ViewBind registers it by name.
/// </summary>
public sealed class BattleViewAction : GuidedViewAction<BattleView>;
