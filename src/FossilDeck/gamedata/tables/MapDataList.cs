/// <summary>The stage table, in the order of play.</summary>
public sealed class MapDataList : ValueAsset
{
    [Stored] public string MapListID = "MapDataList";
    [Stored] public List<MapData> MapDatas = [];
}
