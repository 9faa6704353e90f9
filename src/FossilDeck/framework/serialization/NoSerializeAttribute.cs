namespace Orvel;

/// <summary>Keeps a public field out of the tree and out of <see cref="Serialization.CopyFields"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NoSerializeAttribute : Attribute;
