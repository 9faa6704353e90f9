/// <summary>Diamonds for each of five videos a day, and a bonus with the last.</summary>
public sealed class DailyRewardView : DailyPanel
{
    public const int DiamondsPerVideo = 300, Bonus = 3000;

    private SceneObject progress = null!;

    private static bool HasVideosLeft => Data.DailyRewardTimes < DataManager.DailyRewardVideos;

    public override void InitUI()
    {
        if (Data.DailyRewardTime != DataManager.Today)
        {
            (Data.DailyRewardTime, Data.DailyRewardTimes) = (DataManager.Today, 0);
            Data.Store(SaveKey.DailyRewardTime, SaveKey.DailyRewardTimes);
        }

        for (var i = 0; i < progress.Children.Count; i++)
            progress.Children[i].IsActive = i < Data.DailyRewardTimes;
    }

    public void Gain()
    {
        Click();
        if (HasVideosLeft)
            RewardedVideo.Play(OnVideoWatched);
    }

    protected override void Wake()
    {
        Hook("root/closebtn", CloseToMenu);
        Hook("root/gainbtn", Gain);
        progress = Child("root/progress");
    }

    /// <summary>A video counts for the day that the panel was opened on, so midnight cannot take the bonus away.</summary>
    private void OnVideoWatched()
    {
        if (!HasVideosLeft)
            return;

        progress.Children[Data.DailyRewardTimes++].IsActive = true;
        Data.Store(SaveKey.DailyRewardTimes);
        Wallet.Reward(DiamondsPerVideo + (HasVideosLeft ? 0 : Bonus));
        Notify(UIEvent.UpdateButton);
        Close();
    }
}
