/// <summary>The adverts that run for as long as a match does.</summary>
public static class MatchAdverts
{
    /// <summary>
    /// "flo" names both the placement and its schedule, which is how End finds the schedule to
    /// cancel.
    /// </summary>
    private const string Floating = "flo", Banner = "ban";
    private const int FloatingInterval = 10;

    public static void Begin()
    {
        KioGlobal.StartAds().CallAds(Floating);
        // Clears what an earlier Begin without an End may have left under this key.
        KioGlobal.CancelSchedule(Floating);
        KioGlobal.Schedule(Floating, () => KioGlobal.StartAds().CallAds(Floating), FloatingInterval, 0);
        KioGlobal.StartAds().CallRefreshBanner(Banner, true);
    }

    public static void End()
    {
        KioGlobal.StartAds().CallAds("cflo");
        KioGlobal.CancelSchedule(Floating);
        KioGlobal.StartAds().CallRefreshBanner(Banner, false);
        KioGlobal.StartAds().CallAds("nat1");
        // Players whose guide has not reached OpenArena get no full-screen video.
        if (DataManager.Get().GuideIndex >= GuideStep.OpenArena)
            AdManager.Get().PlayFullScreenVideo();
    }
}
