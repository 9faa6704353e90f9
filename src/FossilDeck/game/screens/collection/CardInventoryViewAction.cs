/// <summary>
/// Ties GuidedViewAction to CardInventoryView, whose ViewBind registers it by name.
/// </summary>
public sealed class CardInventoryViewAction : GuidedViewAction<CardInventoryView>;
