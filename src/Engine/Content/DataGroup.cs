namespace Engine;

/// <summary>Several data assets in one file. Loading a whole folder gives the members in the group's place.</summary>
public sealed class DataGroup : DataAsset
{
    public List<DataAsset> Members { get; } = [];
}
