using Desktop;

namespace Playtest;

public sealed partial class Player
{
    /// <summary>A request goes out a frame after it is made, and its answer comes a frame after it is given.</summary>
    private const int AdvertDelay = 3;

    /// <summary>The house advert showing in a place: "video", "interstitial", "banner" (patches too) or "icon".</summary>
    public SceneObject? Advert(string place) => Adverts().FirstOrDefault(advert => advert.Name == place)?.Owner;

    /// <summary>Waits for the rewarded video and sits through it.</summary>
    public void WatchVideo()
    {
        WaitForVideo();
        Do("watch the video", () => Await(() => Advert(HouseFormat.Video) is null, Patience, () => "The video does not end."));
        Host.Step(AdvertDelay);
    }

    /// <summary>Waits for the rewarded video and closes it early.</summary>
    public void AbandonVideo() => CloseAdvert(WaitForVideo());

    /// <summary>Closes any interstitial and any small advert within reach. A video plays on.</summary>
    public void DismissAdverts()
    {
        Host.Step(AdvertDelay);
        while (Adverts().FirstOrDefault(CanBeDismissed) is { } open)
            CloseAdvert(open.Owner);

        static bool CanBeDismissed(HouseAdvert advert) => advert.Name != HouseFormat.Video && CanTap(advert.Owner.At("closebtn"));
    }

    private static IEnumerable<HouseAdvert> Adverts() =>
        (Scenes.Find<HouseAdvert>()?.Owner.Root.GetAllBelow<HouseAdvert>() ?? []).Where(advert => advert.Unit is not null);

    private SceneObject WaitForVideo()
    {
        Do("wait for a video", () => Await(() => Advert(HouseFormat.Video) is not null, Patience, () => "No video began."));
        return Advert(HouseFormat.Video)!;
    }

    private void CloseAdvert(SceneObject advert)
    {
        Tap(advert.At("closebtn"));
        Host.Step(AdvertDelay);
    }
}
