namespace Engine;

/// <summary>Several value assets in one file. Loading a whole folder gives the members in the group's place.</summary>
public sealed class ValueGroup : ValueAsset
{
    public List<ValueAsset> Members { get; } = [];
}
