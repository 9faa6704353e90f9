public static class RewardedVideo
{
    /// <summary>Asks for a video.</summary>
    /// <param name="watched">Runs at once, or on a channel later or never. It must check again what it pays for.</param>
    public static void Play(Action watched) => KioGlobal.StartAds().CallAds("video", watched);
}
