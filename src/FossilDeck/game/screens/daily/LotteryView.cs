/// <summary>A wheel of eight prizes with ten spins a day: the first is free, and each further one takes a video.</summary>
public sealed class LotteryView : DailyPanel
{
    private const float SlotAngle = -45, FullTurn = -360, WhirlAngle = 7 * FullTurn;
    private const float WhirlTime = 3, BrakeTime = 1;

    // The ninth spin of a day always wins the best pack.
    public const int SureWinSpinsLeft = 2, SureWinSlot = 6;

    private Button drawbtn = null!;
    private Label times = null!;
    private SceneObject adicon = null!;

    /// <summary>The wheel's pointer.</summary>
    private SceneObject select = null!;

    private bool isDrawing;

    /// <summary>The slot of the current or last spin.</summary>
    private int rewardIndex;

    public override void ViewBind() => RegisterAction(nameof(LotteryViewAction));

    public override void InitUI()
    {
        if (Data.LotteryTime != DataManager.Today)
        {
            Data.LotteryTime = DataManager.Today;
            Data.LotteryTimes = DataManager.DailyLotterySpins;
            Data.FreeLottery = true;
            Data.Store(SaveKey.LotteryTime, SaveKey.LotteryTimes, SaveKey.FreeLottery);
        }

        ShowSpins();
    }

    public override void OnClose()
    {
        base.OnClose();
        if (!isDrawing)
            return;

        // Only a starting match closes a turning wheel, and a pack must not open over that.
        StopWheel();
        Data.SettleSpin();
        Notify(UIEvent.UpdateCoin);
        Notify(UIEvent.UpdateCard);
    }

    public void Draw()
    {
        Click();
        if (isDrawing || Data.LotteryTimes < 1)
            return;

        rewardIndex = ChooseSlot();
        Advertise("cpat");
        if (!Data.FreeLottery)
        {
            RewardedVideo.Play(OnDrawStarted);
            return;
        }

        Data.FreeLottery = false;
        Data.Store(SaveKey.FreeLottery);
        OnDrawStarted();
    }

    public void OnDrawStarted()
    {
        if (isDrawing || Data.LotteryTimes < 1)
            return;

        Data.BeginSpin(rewardIndex);
        isDrawing = true;
        ShowSpins();

        // A video that ends after the panel was closed is still paid for, without the wheel.
        if (!IsOpen)
        {
            OnDrawFinished();
            return;
        }

        // The first slots lie too near to brake for, so the pointer goes round once more.
        var rest = WhirlAngle + SlotAngle * rewardIndex + (rewardIndex < Data.LotteryPrizes.Length / 2 ? FullTurn : 0);
        Tween.To(select, Trait.Angle, WhirlAngle, WhirlTime).Eased(Ease.Linear);
        Tween.To(select, Trait.Angle, rest, BrakeTime).After(WhirlTime).Eased(Ease.OutQuad).OnDone(OnDrawFinished);
    }

    public void OnDrawFinished()
    {
        StopWheel();
        Tweens.Restart(select, "win");
        if (Data.EndSpin() is { } prize)
            Pay(prize);
        ShowSpins();
    }

    protected override void Wake()
    {
        Hook("root/closebtn", () => CloseUnlessDrawing(Close));
        Hook("root/cancel", () => CloseUnlessDrawing(CloseToMenu));
        drawbtn = Hook("root/drawbtn", Draw);
        times = Child<Label>("root/times");
        adicon = Child("root/drawbtn/icon");
        select = Child("root/select");
    }

    private void CloseUnlessDrawing(Action close)
    {
        Advertise("cpat");
        if (!isDrawing)
            close();
    }

    private int ChooseSlot() =>
        Data.LotteryTimes == SureWinSpinsLeft ? SureWinSlot : DataManager.DrawByChance(Data.LotteryRatio, otherwise: rewardIndex);

    private void StopWheel()
    {
        isDrawing = false;
        Tweens.Stop(select);
        select.Rotation = new Vector3(0, 0, SlotAngle * rewardIndex);
    }

    private void ShowSpins()
    {
        times.Text = $"{Data.LotteryTimes}/{DataManager.DailyLotterySpins}";
        drawbtn.Owner.ShowDisabled(isDrawing || Data.LotteryTimes < 1);
        Child("root/cancel").ShowDisabled(isDrawing);
        Child("root/closebtn").ShowDisabled(isDrawing);
        if (isDrawing)
            return;

        adicon.IsActive = !Data.FreeLottery;
        Child<Label>("root/drawbtn/label").Text =
            Data.FreeLottery ? "免费抽奖" : Data.LotteryTimes > 0 ? "再抽一次" : "明天再来";
        Child("root/drawbtn/free").IsActive = Data.FreeLottery;
    }
}
