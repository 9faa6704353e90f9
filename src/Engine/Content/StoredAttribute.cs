namespace Engine;

/// <summary>Marks a field or property that asset files may set and that a copy of its object takes along.</summary>
/// <param name="name">Its name in asset files, if not the member's own. Case does not matter.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute(string? name = null) : Attribute
{
    public string? Name => name;
}
