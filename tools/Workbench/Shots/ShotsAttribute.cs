namespace Workbench.Shots;

/// <summary>
/// Marks a static method that takes pictures for the <c>shots</c> command. It is handed a <see cref="Studio"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotsAttribute : Attribute;
