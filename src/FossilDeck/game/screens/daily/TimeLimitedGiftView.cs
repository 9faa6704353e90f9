/// <summary>Diamonds for a video. The menu offers it again an hour after each collection.</summary>
public sealed class TimeLimitedGiftView : DailyPanel
{
    public const int Diamonds = 1000;

    public void Gain()
    {
        Click();
        var lastCollected = Data.TimeLimitedGiftTime;
        RewardedVideo.Play(() =>
        {
            // Another video may have collected this gift in the meantime.
            if (Data.TimeLimitedGiftTime == lastCollected)
                Collect();
        });
    }

    protected override void Wake()
    {
        Hook("root/closebtn", CloseToMenu);
        Hook("root/gainbtn", Gain);
    }

    private void Collect()
    {
        Wallet.Reward(Diamonds);
        Data.TimeLimitedGiftTime = Clock.Now;
        Data.Store(SaveKey.TimeLimitedGiftTime);
        Notify(UIEvent.UpdateButton);
        Close();
    }
}
