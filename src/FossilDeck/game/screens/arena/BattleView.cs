/*
 * Shows the opponents held in Data and the victories counted towards the chest, and starts a match
 * against the opponent chosen. Wake finds the scene objects and hooks the buttons; OnInit then
 * fills them, drawing opponents first if Data.FirstBattle is set. Challenge copies the opponent
 * into Match, opens the prepare screen and closes this one, while SwitchEnemy draws new opponents
 * after a rewarded video. The state lives in Data, so UpdateEnemy or ShowProgress has to run again
 * after a change to it.
 */
using System.Globalization;

/// <summary>The arena: five opponents to challenge, and a chest for every ten victories.</summary>
public sealed class BattleView : GameScreen, IGuided
{
    private const int ChestVictories = 10;
    private const int ChestDiamonds = 3000;
    private const int TutorialOpponent = 2;

    private SceneObject par = null!;
    private Label power = null!;

    /// <summary>Holds one pip for each victory towards the chest.</summary>
    private SceneObject progress = null!;
    private Button[] enemybtn = [];

    public override void ViewBind() => RegisterAction(nameof(BattleViewAction));

    public override void OnInit()
    {
        par.IsActive = true;
        power.Text = $"我的战力:{Data.FightPower}";
        ShowProgress();
        if (Data.FirstBattle)
            Data.GetEnemySlot();
        UpdateEnemy();
    }

    public override void OnClose() => par.IsActive = false;

    public void UpdateEnemy()
    {
        // The index ties a button's row to Data's parallel BattleEnemy arrays, so enemybtn and
        // those arrays need at least as many entries as BattleEnemyState. A false state means
        // beaten: the head is greyed, the button is dead and the defeat mark shows.
        for (var i = 0; i < Data.BattleEnemyState.Length; i++)
        {
            var (row, isOpen) = (enemybtn[i].Owner, Data.BattleEnemyState[i]);
            var head = Child<Picture>("headmask/head", row);
            head.Sprite = Art.UI_Head[Data.BattleEnemyHead[i]];
            head.ShowDisabled(!isOpen);
            enemybtn[i].IsInteractive = isOpen;
            Child<Picture>("mark", row).Sprite = Art.UI_Battle_Diffculty[Data.BattleEnemyDifficulty[i]];
            Child<Label>("name", row).Text = Data.BattleEnemyName[i];
            Child<Label>("reward", row).Text = $"x{Data.BattleEnemyReward[i]}";
            Child<Label>("power", row).Text = Data.BattleEnemyPower[i].ToString(CultureInfo.InvariantCulture);
            Child("defeat", row).IsActive = !isOpen;
        }
    }

    public void GainReward()
    {
        Click();
        if (Data.BattleRewardProgress < ChestVictories)
            return;

        // Emptied and stored before the payment, so a further press finds 0 and returns above. At
        // 9 victories nothing happens; at 10 the chest pays 3000 diamonds.
        Data.BattleRewardProgress = 0;
        Data.Store(SaveKey.BattleRewardProgress);
        Wallet.Reward(ChestDiamonds);
        ShowProgress();
    }

    public void Challenge(int index)
    {
        Click();
        Match.GameMode = GameMode.GameMode_Battle;
        Match.EnemyIndex = index;
        Match.EnemyName = Data.BattleEnemyName[index];
        Match.EnemyReward = Data.BattleEnemyReward[index];
        Match.EnemyPower = Data.BattleEnemyPower[index];
        Match.EnemyCardId = Data.BattleEnemyCardId[index];
        Match.EnemyCardCount = Data.BattleEnemyCardCount[index];
        Screens.CreateView(UI_Type_Enum.E_Prepare);
        Close();
    }

    public void SwitchEnemy()
    {
        Click();
        RewardedVideo.Play(() =>
        {
            Data.GetEnemySlot();
            UpdateEnemy();
        });
    }

    public void OnGuideNotifycation()
    {
        if (Data.GuideIndex == GuideStep.ChooseOpponent)
            Challenge(TutorialOpponent);
    }

    protected override void Wake()
    {
        par = Child("bg/fx_par");
        power = Child<Label>("top/power");
        progress = Child("top/progress");
        enemybtn = HookEach("mid", Challenge);
        Hook("top/gainbtn", GainReward);
        Hook("bottom/switchbtn", SwitchEnemy);
        Hook("bottom/closebtn", CloseWithAdverts);
    }

    private void ShowProgress()
    {
        // After 3 victories pips 0, 1 and 2 are lit; after the chest is emptied, none is.
        foreach (var (index, pip) in progress.Children.Index())
            pip.IsActive = index < Data.BattleRewardProgress;
    }
}
