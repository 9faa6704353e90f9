public sealed partial class DataManager
{
    /// <summary>
    /// Takes an interrupted tutorial back to the start of its stretch, in memory only. The stored step stays inside
    /// the stretch until the stretch has been played again, so a further start repeats just the same.
    /// </summary>
    private void ReturnToCheckpoint()
    {
        // The last step of a stretch only closes a screen, so it counts as the next stretch.
        GuideIndex = GuideIndex switch
        {
            < GuideStep.CloseShop => GuideStep.ChoosePack,
            < GuideStep.CloseCollection => GuideStep.OpenCollection,
            < GuideStep.CloseMap => GuideStep.OpenMap,
            < GuideDone => GuideStep.OpenArena,
            _ => GuideIndex,
        };

        if (GuideIndex == GuideStep.ChoosePack)
            (Coin, DinosaurCardCount) = (StartingCoin, new int[CardRows]);
        if (GuideIndex < GuideStep.OpenMap)
            DinosaurCardSlot = EmptyTeam();
    }
}
