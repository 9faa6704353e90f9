/// <summary>A cycle of seven days. Each day's reward can be claimed twice: once as it is, and once for a video.</summary>
public sealed class SignInView : DailyPanel
{
    private const float VideoButtonX = 290;

    private Button gainbtn = null!;
    private Button confirmbtn = null!;
    private SignInTile[] tiles = [];
    private Popup popup = null!;
    private MidnightCountdown countdown = null!;

    /// <summary>The day that the board shows. It waits for a claim in the popup, so that midnight cannot take that.</summary>
    private int day;

    // The claim in the popup.
    private Claim claim;
    private int rewardTimes;

    private enum Claim
    {
        Normal,
        Video,
    }

    private static bool canSignIn => Data.NormalSignInReward || Data.DoubleSignInReward;

    /// <summary>The day's tile. The day's first claim has already moved the count past it.</summary>
    private int rewardIndex => Data.SignInRewardTime == day ? Math.Max(Data.SignInRewardTimes - 1, 0) : Data.SignInRewardTimes;

    public override void ViewBind() => RegisterAction(nameof(SignInViewAction));

    public override void OnInit()
    {
        popup.HideAtOnce();
        base.OnInit();
    }

    public override void InitUI()
    {
        countdown.Restart();
        if (popup.IsOpen)
            return;

        day = DataManager.Today;
        if (Data.SignInRewardTime != day)
        {
            Data.SignInRewardTimes %= DataManager.SignInDays;
            Data.NormalSignInReward = Data.DoubleSignInReward = true;
            Data.Store(SaveKey.NormalSignInReward, SaveKey.DoubleSignInReward);
        }

        for (var i = 0; i < tiles.Length; i++)
            tiles[i].Show(isDue: i == rewardIndex && canSignIn, isClaimed: i < rewardIndex || (i == rewardIndex && !canSignIn));

        ShowClaim(gainbtn, Data.DoubleSignInReward, Art.UI_SignIn_Text_Gain_Ad);
        ShowClaim(confirmbtn, Data.NormalSignInReward, Art.UI_SignIn_Text_Gain);
        confirmbtn.Owner.IsActive = Data.NormalSignInReward;
        gainbtn.Owner.Offset = gainbtn.Owner.Offset with { X = Data.NormalSignInReward ? VideoButtonX : 0 };
    }

    public void Gain()
    {
        Advertise("cpat");
        Click();
        OpenPopupPanel(Claim.Normal, 1);
    }

    public void GainByAd()
    {
        Advertise("cpat");
        Click();
        if (Data.DoubleSignInReward)
            RewardedVideo.Play(() => OpenPopupPanel(Claim.Video, 1));
    }

    public void GainByClickItem(int index)
    {
        Click();
        if (!canSignIn || index != rewardIndex)
            Feedback.Tip(TipsType.TipsType_TodayIsNotSignInDay);
        else
            OpenPopupPanel(Data.NormalSignInReward ? 1 : 2);
    }

    /// <summary>Offers a claim of that size: the normal one while it is open, and then the video's.</summary>
    public void OpenPopupPanel(int times) => OpenPopupPanel(Data.NormalSignInReward ? Claim.Normal : Claim.Video, times);

    /// <summary>Pays the claim in the popup.</summary>
    public void OnSignIn()
    {
        popup.Hide();
        Pay(PrizeOfClaim());
        if (Data.SignInRewardTime != day)
        {
            Data.SignInRewardTime = day;
            Data.SignInRewardTimes++;
        }

        if (claim == Claim.Normal)
            Data.NormalSignInReward = false;
        else
            Data.DoubleSignInReward = false;
        Data.Store(SaveKey.SignInRewardTime, SaveKey.SignInRewardTimes, SaveKey.NormalSignInReward, SaveKey.DoubleSignInReward);
        InitUI();
    }

    protected override void Wake()
    {
        Hook("root/closebtn", Leave);
        gainbtn = Hook("root/gainbtn", GainByAd);
        confirmbtn = Hook("root/confirmbtn", Gain);
        tiles = [.. HookEach("root/items", GainByClickItem).Select(button => new SignInTile(button.Owner))];
        popup = Child<Popup>("popup");
        Hook("popup/confirmbtn", OnSignIn);
        countdown = new MidnightCountdown(Child<Label>("root/timer"), InitUI);
    }

    protected override void Step() => countdown.Tick();

    private static void ShowClaim(Button button, bool isOpen, Sprite? caption)
    {
        var title = button.Owner.Child<Picture>("title");
        title.Sprite = isOpen ? caption : Art.UI_SignIn_Text_Gained;
        title.SizeToSprite();
        button.Owner.ShowDisabled(!isOpen);
    }

    private Prize PrizeOfClaim() =>
        Data.SignInPrizes[rewardIndex] with { Diamonds = Data.SignInPrizes[rewardIndex].Diamonds * rewardTimes };

    private void OpenPopupPanel(Claim kind, int times)
    {
        // A video may end after the panel was closed, or after its claim was taken through the tile. Nothing is used up then.
        if (!IsOpen || popup.IsOpen || !(kind == Claim.Normal ? Data.NormalSignInReward : Data.DoubleSignInReward))
            return;

        Click();
        (claim, rewardTimes) = (kind, times);
        var (prize, picture) = (PrizeOfClaim(), tiles[rewardIndex].Picture);

        // A pack is never doubled, so it is not shown twice either.
        var isDouble = times == 2 && prize.Pack is null;
        Child("popup/reward/double").IsActive = isDouble;
        Child<Picture>("popup/reward/double/base").Sprite = isDouble ? picture : null;
        Child<Picture>("popup/reward/normal/base").Sprite = picture;
        Child<Label>("popup/amount").Text =
            prize.Pack is { } pack ? $"{Data.CardPackageName[pack]} ×1" : $"钻石 ×{prize.Diamonds}";
        popup.Show();
    }
}
