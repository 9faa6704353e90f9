/// <summary>Three packs a day that unlock with the time played and then take a few videos each.</summary>
public sealed class TimeLimitedPackageView : DailyPanel
{
    private const float SelectedOffset = 20, MarkWidth = 100, BarMargin = 10, BarHeight = 70;

    /// <summary>The pack that each package opens.</summary>
    public static readonly IReadOnlyList<int> packageIndex = [0, 2, 3];

    private SceneObject root = null!;
    private SceneObject lockobj = null!;
    private Button adbtn = null!;
    private Button[] packagebtn = [];
    private MidnightCountdown countdown = null!;

    /// <summary>The selected package.</summary>
    private int index;

    /// <summary>Where the package buttons stand while they are not selected.</summary>
    [Stored] private float RestX { get; set; }

    public override void ViewBind() => RegisterAction(nameof(TimeLimitedPackageViewAction));

    public override void InitUI()
    {
        // The stored day decides whether this is the first opening today. On a new day the day,
        // the video counts and the claimed flags are cleared and stored together, so a saved count
        // belongs to the saved day. Later openings keep their progress. The countdown is given
        // this same method, so it must stay harmless to run again while the screen is open.
        if (Data.TimeLimitedPackageTime != DataManager.Today)
        {
            Data.TimeLimitedPackageTime = DataManager.Today;
            Array.Clear(Data.TimeLimitedPackageTimes);
            Array.Clear(Data.TimeLimitedPackageIsGained);
            Data.Store(SaveKey.TimeLimitedPackageTime, SaveKey.TimeLimitedPackageTimes, SaveKey.TimeLimitedPackageIsGained);
        }

        ShowPackages();
        countdown.Restart();
    }

    public void SelectPackage(int package)
    {
        Click();
        // The index is compared before anything is redrawn, so a click on the tab already shown
        // only gives the click response.
        if (package == index)
            return;

        index = package;
        ShowPackages();
    }

    public void Gain()
    {
        Advertise("cpat");
        Click();
        // The selection is copied before the video starts. The player may pick another tab before
        // the callback runs, and the video must count for the package that was selected at the
        // press.
        var package = index;
        if (TakesVideo(package))
            RewardedVideo.Play(() => OnVideoWatched(package));
    }

    protected override void Wake()
    {
        root = Child("root");
        lockobj = root.Child("lock");
        Hook("closebtn", Leave, root);
        adbtn = Hook("gainbtn", Gain, root);
        // Each button's lambda holds its own i, so it selects its own package. The scene names
        // count from 1 while the indices count from 0: btn1 selects package 0.
        packagebtn = [.. packageIndex.Select((_, i) => Hook($"btn{i + 1}", () => SelectPackage(i), root))];
        countdown = new MidnightCountdown(root.Child<Label>("timer"), InitUI);
    }

    protected override void Step()
    {
        // The locks depend on the time played, so they can open while the screen is showing. Only
        // they are redrawn here; a change of selection or of a video count goes through
        // ShowPackages.
        if (countdown.Tick())
            ShowLocks();
    }

    private static bool IsComplete(int package) =>
        Data.TimeLimitedPackageTimes[package] >= Data.TimeLimitedPackageTotalTimes[package];

    private static bool TakesVideo(int package) => Data.IsPackageUnlocked(package) && !IsComplete(package);

    private void OnVideoWatched(int package)
    {
        // The state is tested again because it may have changed since the press: another video may
        // have completed the package, or its count may have been reset for a new day.
        if (!TakesVideo(package))
            return;

        // The count goes up first, since IsComplete reads it. With a total of 3 and a count of 2,
        // this video makes 3 of 3, sets the flag and opens the pack. The test above turns further
        // videos away, so a completed package opens nothing more until its count is reset.
        // Progress is stored before the pack opens.
        Data.TimeLimitedPackageTimes[package]++;
        Data.TimeLimitedPackageIsGained[package] = IsComplete(package);
        Data.Store(SaveKey.TimeLimitedPackageTimes, SaveKey.TimeLimitedPackageIsGained);
        if (IsComplete(package))
            PackRequest.Open(packageIndex[package]);
        ShowPackages();
    }

    private void ShowPackages()
    {
        for (var i = 0; i < packagebtn.Length; i++)
        {
            var (tab, isSelected) = (packagebtn[i].Owner, i == index);
            root.Child($"package{i + 1}").IsActive = isSelected;
            root.Child($"scrollview{i + 1}").IsActive = isSelected;
            tab.Child("lit").IsActive = isSelected;
            // The place is worked out from RestX and not from the current offset, so repeated
            // redraws do not push a tab further out.
            tab.Offset = tab.Offset with { X = RestX + (isSelected ? SelectedOffset : 0) };
            tab.Child("check").IsActive = IsComplete(i);
        }

        lockobj.Child<Label>("locktext").Text = $"累计在线{Data.TimeLimitedPackageUnlockTime[index] / 60}分钟可抽取";
        // The price is looked up by the pack that the package opens, not by the package's own
        // number: package 1 shows the price of pack 2.
        root.Child<Label>("price").Text = Wallet.Format(Data.CardPackagePrice[packageIndex[index]]);
        root.Child("claimed").IsActive = IsComplete(index);
        adbtn.Owner.ShowDisabled(IsComplete(index));
        ShowLocks();
        ShowProgress(Data.TimeLimitedPackageTimes[index], Data.TimeLimitedPackageTotalTimes[index]);
    }

    /// <summary>A pack collected before a restart is locked again by the clock, but has nothing left to wait for.</summary>
    private void ShowLocks()
    {
        for (var i = 0; i < packagebtn.Length; i++)
        {
            packagebtn[i].Owner.Child("padlock").IsActive = !Data.IsPackageUnlocked(i) && !IsComplete(i);
            packagebtn[i].Owner.Child("redpoint").IsActive = TakesVideo(i);
        }

        lockobj.IsActive = !Data.IsPackageUnlocked(index) && !IsComplete(index);
    }

    private void ShowProgress(int watched, int needed)
    {
        var (progressbase, progress) = (root.Child("progressbase"), root.Child("progress"));
        // Both bars get the same size, so that their marks lie over each other. A package that
        // needs 3 videos is 3 * 100 + 10 = 310 wide.
        progressbase.Size = progress.Size = new Vector2(needed * MarkWidth + BarMargin, BarHeight);
        for (var i = 0; i < progress.Children.Count; i++)
        {
            // Marks from needed onwards are hidden in both bars. Of those left, the filled picture
            // is enabled only for videos watched, so 1 of 3 shows one filled mark and two bare
            // ones.
            progressbase.Children[i].IsActive = progress.Children[i].IsActive = i < needed;
            progress.Children[i].Require<Picture>().IsEnabled = i < watched;
        }

        root.Child<Label>("watched").Text = $"抽取进度 {watched}/{needed}";
    }
}
