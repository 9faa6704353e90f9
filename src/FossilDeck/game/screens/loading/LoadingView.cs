/*
 * Prepares the game's screens and tiles behind a progress bar, then hands over to the menu. Wake
 * starts the PreLoad coroutine, which makes one entry of Steps per frame and raises targetValue as
 * it goes. Step eases the slider towards that target, and the slider's own change event, not the
 * coroutine, ends the loading once the bar is nearly full. The bar is therefore what links the
 * two: without its event the menu would not open.
 */
using static UI_Type_Enum;

/// <summary>Makes every screen and tile ahead of use, one step to a frame, and then opens the menu.</summary>
public sealed class LoadingView : GameScreen
{
    private const float FullEnough = 0.99f;
    private const float TileWidth = 400, MenuCardWidth = 740;

    private static readonly UI_Type_Enum[] Steps =
    [
        E_Battle, E_CardItem, E_CardInventory, E_CardPackage, E_DailyReward, E_Game, E_Lottery, E_MapItem,
        E_Map, E_Menu, E_OpenPackage, E_Prepare, E_SignIn, E_Store, E_TimeLimitedGift, E_TimeLimitedPackage,
    ];

    private SceneObject notice = null!;
    private Slider loading = null!;
    private float targetValue;
    private bool isComplete;

    public void OnPreLoadFinished()
    {
        LoadingManager.Get().LoadNextScene("scene_menu");
        Screens.CreateView(E_Menu);
        DestroyImmediate();
    }

    protected override void Wake()
    {
        notice = Child("notice");
        loading = Child<Slider>("bottom/slider");
        loading.Changed += OnValueChanged;
        Run(PreLoad());
    }

    /// <summary>
    /// Each frame closes a share of the remaining gap equal to the frame's seconds: from 0.5
    /// towards 1, a frame of 0.1 s moves to 0.55. The cap at 1 keeps a long frame from overshooting
    /// the target.
    /// </summary>
    protected override void Step() => loading.Value = float.Lerp(loading.Value, targetValue, MathF.Min(Clock.Delta, 1));

    /// <summary>All are made before any is pooled; otherwise the same tile would be taken out again each time.</summary>
    private static void PreCreateTiles(UI_Type_Enum type, int count)
    {
        List<BaseView?> tiles = [.. Enumerable.Range(0, count).Select(_ => Screens.PreCreateView(type, false))];
        ExpectPicturesOf(tiles[0]);
        tiles.ForEach(tile => tile?.Destroy(true, false));
    }

    private static void ExpectPicturesOf(BaseView? view)
    {
        if (view is not null)
            Foresight.Expect(view.Owner);
    }

    private static void ExpectCards(IEnumerable<DinosaurData> cards, float width)
    {
        foreach (var picture in cards.Select(card => card.Card).OfType<Sprite>())
            Foresight.Expect(picture, width);
    }

    private IEnumerator<Wait> PreLoad()
    {
        yield return Wait.Seconds(2);
        notice.IsActive = false;
        yield return Wait.EndOfFrame;

        for (var step = 0; step < Steps.Length; step++)
        {
            // With 16 steps the last target set here is 15/16, about 0.94. That is below
            // FullEnough, so easing towards it cannot open the menu before every step is done.
            targetValue = (float)step / Steps.Length;
            if (Steps[step] is E_CardItem or E_MapItem)
                PreCreateTiles(Steps[step], Steps[step] == E_CardItem ? DataManager.CardRows : DataManager.Stages);
            else
                ExpectPicturesOf(Screens.PreCreateView(Steps[step], true));
            yield return Wait.EndOfFrame;
        }

        targetValue = 1;
        ExpectCards(MenuHand.BestRows().Take(2).Select(row => Data.DinosaurDatas[row]), MenuCardWidth);
        ExpectCards(Data.DinosaurDatas, TileWidth);
    }

    private void OnValueChanged(float value)
    {
        if (value < FullEnough || isComplete)
            return;

        // Set before the hand-over, so that a further change of the slider cannot open the menu a
        // second time.
        isComplete = true;
        OnPreLoadFinished();
    }
}
