/// <summary>
/// The one holder of the player's state, the tables and the rules. Screens change its fields directly and
/// <see cref="Store"/> each changed one at once; all that is stored in one frame reaches the disk together.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    private const string _dinosaurDataFileName = "Data/data_dinosaur_all";
    private const string _mapDataFileName = "Data/data_map_all";

    public DinosaurData[] DinosaurDatas = [];
    public MapData[] MapDatas = [];

    /// <summary>Empty until the list has loaded, a frame after the start at the earliest.</summary>
    public string[] NickNames = [];

    /// <summary>The day of the year by the device's clock, which is all that the daily features remember of a date.</summary>
    public static int Today => Clock.Now.DayOfYear;

    public void Start() => Start(Main.Get());

    /// <param name="host">Runs the loading of the nicknames.</param>
    public void Start(SceneComponent host)
    {
        LoadTables();
        if (HasSave())
            ResumeGame();
        else
            BeginGame();

        UpdateSlot();
        host.Run(LoadNickName());
    }

    /// <summary>All that the rules need; tools that play without a save call only this.</summary>
    public void LoadTables()
    {
        DinosaurDatas = [.. Assets.Require<DinosaurDataList>(_dinosaurDataFileName).DinosaurDatas];
        MapDatas = [.. Assets.Require<MapDataList>(_mapDataFileName).MapDatas];
    }

    /// <summary>
    /// Other keys count too: were the marker alone to decide, one garbled letter would have the save overwritten.
    /// </summary>
    private static bool HasSave() => SaveGameStore.Has(FirstRunMarker) || Enum.GetNames<SaveKey>().Any(SaveGameStore.Has);

    private static void RestoreMarker()
    {
        if (SaveGameStore.Has(FirstRunMarker))
            return;

        Log.Warning($"The save has lost its \"{FirstRunMarker}\"; the rest of it is loaded all the same.");
        SaveGameStore.ReportRepair();
        SaveGameStore.Save(FirstRunMarker, true);
    }

    private void BeginGame()
    {
        Head = DrawHead();
        SaveGameStore.Save(FirstRunMarker, true);
        Store([.. Enum.GetValues<SaveKey>().Where(key => key != SaveKey.NickName)]);
    }

    private void ResumeGame()
    {
        RestoreMarker();
        LoadFields();
        ReturnToCheckpoint();
        SettleOpenPack();
        SettleSpin();
        MendTeam();
        StoreRefresh = StoreRefreshTime != Today;
        TimeLimitedGift = IsGiftDue;
    }

    private IEnumerator<Wait> LoadNickName()
    {
        using var request = UrlFetch.Get(Folders.Packaged + "/txt_nicknames.txt");
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null)
            yield break;

        NickNames = request.Text.Split(',');
        if (NickName.Length == 0)
        {
            NickName = DrawNickName();
            Store(SaveKey.NickName);
        }

        if (HasFullTeam && FirstBattle)
            GetEnemySlot();
    }

    private static int DrawHead() => Dice.Below(0, Heads);

    private string DrawNickName() => NickNames[Dice.Below(0, NickNames.Length)];
}
