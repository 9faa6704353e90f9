/*
 * Shows the result of a finished match and pays for a victory. Ending counts the rounds won; a
 * defeat stops there, while a victory first records progress on the map or in the arena and then
 * puts a reward on offer in unpaid. The plain button, the video button and the tutorial all end in
 * Collect, which pays an offer once and leaves for the menu. An extra card shows its popup first,
 * and the tutorial is held back until Confirm closes it.
 */
using static UI_Type_Enum;

public sealed partial class GameView
{
    private const int StagesPerExtraCard = 5;

    /// <summary>After this many map victories in a row, the next match may be lost whatever the cards.</summary>
    private const int LongestSafeStreak = 5;

    private const float ButtonOffset = 250;

    private SceneObject ending = null!, extrareward = null!;
    private Timeline endingAnimator = null!;
    private TweenPlayer extrarewardtween = null!;
    private Label score = null!, title = null!, reward = null!;
    private Picture portrait = null!, cardreward = null!, extracardreward = null!, times = null!;
    private Button gainbtn = null!, confirmbtn = null!;

    /// <summary>What a victory has earned, until it is collected.</summary>
    private Winnings? unpaid;

    /// <summary>Set while the screen itself notifies the tutorial.</summary>
    private bool block;

    private static bool IsGuided => Data.GuideIndex == GuideStep.CollectReward;

    public void Ending()
    {
        MatchAdverts.End();
        var victoryCount = rounds.Count(played => played.IsWon);
        (ending.IsActive, extrareward.IsActive) = (true, false);
        score.Text = $"{victoryCount}:{rounds.Length - victoryCount}";
        portrait.Sprite = Art.UI_Head[Data.Head];
        // Cleared before the outcome is handled, so that it lasts for one match only. WinStage may
        // set it again for the next.
        Data.ForceDefeat = false;
        // Two rounds won make a victory. A defeat resets the streak, leaves the stage where it is
        // and offers no reward.
        if (victoryCount <= 1)
        {
            endingAnimator.Trigger("defeat");
            title.Text = "千万别气馁！加油！\n抽卡可以增强战力！";
            Data.VictoryCount = 0;
            if (IsGuided)
                GuideView.SkipReward();
            return;
        }

        if (Match.GameMode == GameMode.GameMode_Map)
            WinStage();
        else
            WinInArena();
        OfferReward();
    }

    public void GainReward()
    {
        ShowFlag.IsSet = true;
        Click();
        Collect(unpaid, byVideo: false);
    }

    public void GainRewardByAd()
    {
        ShowFlag.IsSet = true;
        Click();
        // The offer is kept from the moment of the press, so that Collect can tell whether it is
        // still the one outstanding when the video ends.
        var winnings = unpaid;
        RewardedVideo.Play(() => Collect(winnings, byVideo: true));
    }

    public void Confirm()
    {
        Click();
        endingAnimator.Trigger("extra");
        extrareward.IsActive = false;
        CallTutorial();
    }

    public void OnGuideNotifycation()
    {
        // Without the test of block, the notification that CallTutorial sends would collect the
        // reward as soon as the tutorial was called.
        if (IsGuided && !block)
            GainReward();
    }

    private static bool TossCoin() => Dice.Below(0, 100) < 50;

    private void FindEnding()
    {
        ending = Child("ending");
        endingAnimator = ending.Require<Timeline>();
        score = Child<Label>("mid/score/result", ending);
        title = Child<Label>("mid/base/contentbg/text", ending);
        reward = Child<Label>("mid/bouns/value", ending);
        portrait = Child<Picture>("mid/base/speaker/headmask/head", ending);
        cardreward = Child<Picture>("mid/base/cardbouns/icon", ending);
        gainbtn = Hook("mid/btns/gainbtn", GainRewardByAd, ending);
        times = Child<Picture>("title", gainbtn.Owner);
        confirmbtn = Hook("mid/btns/confirmbtn", GainReward, ending);
        Hook("mid/btns/closebtn", Leave, ending);
        extrareward = Child("popup", ending);
        extrarewardtween = Child<TweenPlayer>("list", extrareward);
        extracardreward = Child<Picture>("list/card", extrareward);
        Hook("list/confirmbtn", Confirm, extrareward);
    }

    private void WinStage()
    {
        // MapIndex still names the stage just won, counted from 0, so this must come before it is
        // raised. Index 4 is the fifth stage: 5 % 5 is 0, and its reward card is granted.
        // Otherwise the plain victory animation plays at once; with a card it waits for Confirm.
        if ((Data.MapIndex + 1) % StagesPerExtraCard == 0)
            GrantExtraCard(Data.MapDatas[Data.MapIndex].RewardCardId - 1);
        else
            endingAnimator.Trigger("victory");

        // The fifth win in a row starts the count again at 0 and tosses a coin for ForceDefeat.
        // Shorter streaks leave the flag as Ending cleared it.
        if (++Data.VictoryCount >= LongestSafeStreak)
            (Data.VictoryCount, Data.ForceDefeat) = (0, TossCoin());
        // The index may reach Stages, one past the last stage, which marks the whole map as
        // passed. The cap keeps it from going further.
        Data.MapIndex = Math.Min(Data.MapIndex + 1, DataManager.Stages);
        Data.Store(SaveKey.MapIndex);
        // Asks the map to redraw the tile just passed and the new current one when it next opens.
        Data.RefreshMapView = true;
    }

    private void GrantExtraCard(int row)
    {
        extrareward.IsActive = true;
        extrarewardtween.Restart();
        // The card appears both in the popup and on the result behind it, so it is still seen
        // after the popup closes.
        cardreward.Sprite = extracardreward.Sprite = Data.DinosaurDatas[row].Card;
        Data.AddCard(row);
    }

    private void WinInArena()
    {
        Data.BattleEnemyState[Match.EnemyIndex] = false;
        Data.BattleRewardProgress++;
        Data.Store(SaveKey.BattleEnemyState, SaveKey.BattleRewardProgress);
        endingAnimator.Trigger("victory");
    }

    private void OfferReward()
    {
        // The multiplier for the video is drawn once and kept with the offer, so the picture on
        // the button and the sum paid agree.
        unpaid = new Winnings(Match.EnemyReward, TossCoin() ? 5 : 10);
        title.Text = "哈哈哈！\n       厉害了这战斗力！";
        reward.Text = $"钻石\nx{unpaid.RewardCount}";
        times.Sprite = unpaid.RewardAdTimes == 5 ? Art.UI_Reward_5Times : Art.UI_Reward_10Times;
        times.SizeToSprite();

        // The two buttons swap sides at random, mirrored about the centre. During the tutorial the
        // video button stays on the left and the plain one on the right, where the tutorial can
        // count on finding it.
        var side = IsGuided || TossCoin() ? -1 : 1;
        gainbtn.Owner.Position = new Vector3(ButtonOffset * side, 0, 0);
        confirmbtn.Owner.Position = -gainbtn.Owner.Position;

        // The buttons that the tutorial points at come only after the extra card's popup.
        if (!extrareward.IsActive)
            CallTutorial();
    }

    private void CallTutorial()
    {
        if (!IsGuided)
            return;

        // The flag covers only the call itself, so a later notification from the tutorial still
        // collects the reward.
        block = true;
        Notify(UIEvent.OnGuideNotifycation);
        block = false;
    }

    private void Collect(Winnings? winnings, bool byVideo)
    {
        // A video can end after its winnings were collected plainly, even as late as the next match's ending.
        if (winnings is null || winnings != unpaid)
            return;

        // Cleared before payment, so that a second press or a late video finds nothing to collect.
        unpaid = null;
        // The cast comes before the multiplication, which would otherwise be done in int:
        // 500,000,000 times 5 is beyond its range.
        Wallet.Reward((long)winnings.RewardCount * (byVideo ? winnings.RewardAdTimes : 1));
        Leave();
        // Leave has opened the menu by now, so the map or the arena is created after it, according
        // to the kind of match.
        Screens.CreateView(Match.GameMode == GameMode.GameMode_Map ? E_Map : E_Battle);
        LoadingManager.Get().LoadNextScene("scene_menu");
    }

    private void Leave()
    {
        Close();
        Screens.CreateView(E_Menu);
    }

    /// <summary>Compared by identity: two victories that pay the same are still two victories.</summary>
    private sealed class Winnings(int rewardCount, int rewardAdTimes)
    {
        public int RewardCount => rewardCount;

        public int RewardAdTimes => rewardAdTimes;
    }
}
