/// <summary>The card table, ordered by quality.</summary>
public sealed class DinosaurDataList : ValueAsset
{
    [Stored] public string DinosaurListID = "DinosaurDataList";
    [Stored] public List<DinosaurData> DinosaurDatas = [];
}
