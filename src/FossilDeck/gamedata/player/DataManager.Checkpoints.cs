public sealed partial class DataManager
{
    // The steps at which the menu can take the tutorial up.
    private const int GuideBuyPack = 0, GuideBuildTeam = 6, GuideFirstStage = 14, GuideFirstArena = 20;

    /// <summary>
    /// Takes an interrupted tutorial back to the start of its stretch, in memory only. The stored step stays inside
    /// the stretch until the stretch has been played again, so a further start repeats just the same.
    /// </summary>
    private void ReturnToCheckpoint()
    {
        // The last step of a stretch only closes a screen, so it counts as the next stretch.
        GuideIndex = GuideIndex switch
        {
            < GuideBuildTeam - 1 => GuideBuyPack,
            < GuideFirstStage - 1 => GuideBuildTeam,
            < GuideFirstArena - 1 => GuideFirstStage,
            < GuideDone => GuideFirstArena,
            _ => GuideIndex,
        };

        if (GuideIndex == GuideBuyPack)
            (Coin, DinosaurCardCount) = (StartingCoin, new int[CardRows]);
        if (GuideIndex < GuideFirstStage)
            DinosaurCardSlot = EmptyTeam();
    }
}
