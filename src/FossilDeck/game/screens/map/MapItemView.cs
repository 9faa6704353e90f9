/// <summary>One stage on the map: passed, current or locked.</summary>
public sealed class MapItemView : GameScreen
{
    /// <summary>From one stage up to the next.</summary>
    public const float Pitch = 500;

    /// <summary>
    /// The height of stage 0 in the map's content. MapRegions measures its regions from this value
    /// too, so moving it moves both.
    /// </summary>
    public const float FirstY = -37250;

    /// <summary>The tile of a stage that guards a card.</summary>
    [Stored] private Sprite? BossTile { get; set; }

    private Picture line = null!;
    private SceneObject select = null!;
    private SceneObject selectfx = null!;
    private SceneObject selectmark = null!;
    private Button selectbtn = null!;
    private Picture bg = null!;
    private SceneObject pass = null!;
    private SceneObject lockobj = null!;
    private Label num = null!;
    private Label mapname = null!;
    private SceneObject reward = null!;
    private int index;

    public void InitUI(int index)
    {
        this.index = index;
        // Even indices stand on the left with side -1, odd ones on the right with side 1. Index 2
        // is placed at x = -200 and y = -37250 + 2 * 500 = -36250, and its number reads 3.
        var (stage, side) = (Data.MapDatas[index], index % 2 == 1 ? 1 : -1);
        Owner.Position = new Vector3(200 * side, FirstY + Pitch * index, 0);
        // The line leads to the next stage, so the last tile has none. Below, its angle follows
        // the side, since the next stage stands on the opposite one.
        line.Owner.IsActive = index < Data.MapDatas.Length - 1;
        line.Owner.Rotation = new Vector3(0, 0, side < 0 ? -130 : -50);
        (num.Text, mapname.Text) = ($"{index + 1}", stage.Name);
        UpdateUI();
        // RewardCardId counts cards from 1, and 0 means that the stage guards none. The
        // subtraction turns it into a row of DinosaurDatas.
        if (stage.RewardCardId != 0)
            ShowReward(Data.DinosaurDatas[stage.RewardCardId - 1], side);
    }

    public void UpdateUI()
    {
        // Exactly one of the three holds for any tile. Once the last stage is won, MapIndex equals
        // the number of stages, so every tile is passed and none can be pressed.
        var (isPassed, isCurrent, isLocked) = (index < Data.MapIndex, index == Data.MapIndex, index > Data.MapIndex);
        line.ShowDisabled(!isPassed);
        bg.ShowDisabled(isLocked);
        (pass.IsActive, selectbtn.IsInteractive, lockobj.IsActive) = (isPassed, isCurrent, isLocked);
        num.Color = isPassed ? UIConstants.Color_Map_Pass : isCurrent ? UIConstants.Color_Map_Current : UIConstants.Color_Map_Lock;
        MarkAsCurrent(isCurrent);
    }

    /// <summary>Prepares the match of the current stage, whichever tile this is.</summary>
    public void Select()
    {
        Click();

        // The tutorial selects without asking whether a stage is left.
        var stage = Data.MapDatas[Math.Min(Data.MapIndex, DataManager.Stages - 1)];
        (Match.GameMode, Match.EnemyName, Match.EnemyReward) = (GameMode.GameMode_Map, mapname.Text, Data.GetMapReward());
        (Match.EnemyCardId, Match.EnemyCardCount) = (stage.CardId, stage.CardCount);
        Match.EnemyPower = Data.GetEnemyPower();
        Screens.CreateView(UI_Type_Enum.E_Prepare);
        // MapViewAction answers this notification by destroying the map, this tile's screen, so
        // nothing that needs the map should follow it.
        Notify(UIEvent.CloseView);
    }

    protected override void Wake()
    {
        line = Child<Picture>("line");
        (select, selectfx, selectmark) = (Child("select"), Child("select/fx"), Child("select/mark"));
        selectbtn = Hook("selectbtn", Select);
        bg = Child<Picture>("selectbtn");
        (pass, lockobj, reward) = (Child("pass"), Child("lock"), Child("reward"));
        (num, mapname) = (Child<Label>("num"), Child<Label>("name"));
    }

    private void MarkAsCurrent(bool isCurrent)
    {
        // UpdateUI may run again without a change of state. Returning here leaves running tweens
        // alone, where starting them anew would make the ring and the mark jump.
        if (select.IsActive == isCurrent)
            return;

        select.IsActive = isCurrent;
        // Both tweens repeat for ever, so they are stopped when the tile ceases to be current, and
        // also before new ones start, lest two drive the same trait.
        Tweens.Stop(selectfx);
        Tweens.Stop(selectmark);
        if (!isCurrent)
            return;

        // A full turn takes 30 seconds. Linear easing keeps the speed even where one turn runs
        // into the next; other easings would slow down or jerk at the seam.
        Tween.To(selectfx, Trait.Angle, -360, 30).Eased(Ease.Linear).Repeat(Tween.Forever);
        Tween.To(selectmark, Trait.Y, 320, 0.5f).Eased(Ease.InOutQuad).Repeat(Tween.Forever, backAndForth: true);
    }

    private void ShowReward(DinosaurData card, int side)
    {
        // The sprite is replaced before the resize, because the size is taken from the sprite
        // shown. Disabling and colouring by UpdateUI do not touch this choice.
        bg.Sprite = BossTile;
        bg.SizeToSprite();

        // The card hangs outwards and down from its place, clear of the horns and of the screen's top edge.
        reward.Pivot = new Vector2(0.5f - 0.42f * side, 1.1f);
        (reward.IsActive, reward.Position) = (true, new Vector3(265 * side, 150, 0));
        Child<Picture>("card", reward).Sprite = card.Card;
        Child<Label>("quality", reward).Text = card.Quality + "卡";
        Child<Label>("name", reward).Text = card.Name;
    }
}
