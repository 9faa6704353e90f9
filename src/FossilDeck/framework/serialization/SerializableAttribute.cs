namespace Orvel;

/// <summary>On a class: <see cref="Serialization"/> writes and reads its public fields. On a field: its key in the tree.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field)]
public sealed class SerializableAttribute(string tag = "") : Attribute
{
    public string Tag { get; set; } = tag;
}
