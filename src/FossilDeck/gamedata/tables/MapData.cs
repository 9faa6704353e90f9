/// <summary>A row of the stage table.</summary>
public sealed class MapData
{
    [Stored] public int Id;
    [Stored] public string Name = "";

    /// <summary>The opponent's cards, as card rows counted from 0.</summary>
    [Stored] public int[] CardId = [];

    [Stored] public int[] CardCount = [];

    /// <summary>The card given for a victory, as a card row counted from 1; 0 for none.</summary>
    [Stored] public int RewardCardId;
}
