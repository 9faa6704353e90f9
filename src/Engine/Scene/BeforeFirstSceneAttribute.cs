namespace Engine;

/// <summary>Marks a static method without parameters that runs once before the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute : Attribute;
