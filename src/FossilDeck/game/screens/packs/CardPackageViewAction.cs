/// <summary>
/// Adds nothing to its guided base; CardPackageView registers it by name.
/// </summary>
public sealed class CardPackageViewAction : GuidedViewAction<CardPackageView>;
