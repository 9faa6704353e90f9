/// <summary>
/// Adds nothing to its guided base; PrepareView registers it by name.
/// </summary>
public sealed class PrepareViewAction : GuidedViewAction<PrepareView>;
