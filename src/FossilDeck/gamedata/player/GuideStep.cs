/// <summary>
/// The tutorial's steps, as <see cref="DataManager.GuideIndex"/> counts them, each named for what the player does.
/// </summary>
public static class GuideStep
{
    /// <summary>
    /// The numbers are saved and compared by order, so changing them would move saved games to
    /// other steps. Zero is also the first-run value.
    /// </summary>
    public const int ChoosePack = 0;
    public const int BuyPack = 1;
    public const int TearPack = 2;
    public const int NextCard = 3;
    public const int KeepCards = 4;
    /// <summary>
    /// ReturnToCheckpoint sends steps 0 to 4 back to ChoosePack, but this one on to OpenCollection.
    /// </summary>
    public const int CloseShop = 5;
    public const int OpenCollection = 6;
    public const int OpenFirstSlot = 7;
    public const int FillFirstSlot = 8;
    public const int OpenSecondSlot = 9;
    public const int FillSecondSlot = 10;
    public const int OpenThirdSlot = 11;
    public const int FillThirdSlot = 12;
    public const int CloseCollection = 13;
    /// <summary>
    /// From here on a loaded team is kept and mended; before it, the team is emptied.
    /// </summary>
    public const int OpenMap = 14;
    public const int ChooseStage = 15;
    public const int BestTeamForStage = 16;
    public const int StartStage = 17;
    public const int CollectReward = 18;
    public const int CloseMap = 19;
    public const int OpenArena = 20;
    public const int ChooseOpponent = 21;
    public const int BestTeamForArena = 22;
    /// <summary>
    /// GuideDone must stay one above this last step.
    /// </summary>
    public const int StartArenaMatch = 23;
}
