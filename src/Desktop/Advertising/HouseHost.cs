using System.Globalization;
using System.Text.Json;
using KioType;

namespace Desktop;

/// <summary>
/// Stands in for a channel's Java side: it takes the bridge's calls, shows the game's own pictures and contacts no network.
/// Every show is answered, if only by a failure. The playtest library compiles this folder too, so nothing here may use the window.
/// </summary>
internal sealed class HouseHost : INativeClass, INativeObject
{
    private readonly HashSet<(HouseFormat Format, int Number)> units = [];
    private readonly Dictionary<string, HouseAdvert> places = [];
    private int shown;

    /// <summary>The stand-in, for a channel that has adverts.</summary>
    public static HouseHost? For(Channel channel) => channel == Channel.NONE ? null : new HouseHost();

    public INativeObject? ObjectIn(string field) => field == NativeHost.ActivityField ? this : null;

    public object? Call(string method, params object[] arguments)
    {
        arguments = Array.ConvertAll(arguments, ReadWhole);
        switch (method, arguments)
        {
            case ("jump", [int]):
                Present(HouseFormat.MoreGames, 0);
                break;
            case ("onQuitGame", []):
                foreach (var advert in places.Values)
                    advert.Dismiss();
                break;
            case (_, [string, string, int number, int]) when HouseFormat.Of(method, "init") is { } format:
                units.Add((format, number));
                AnnounceIfRewarded(format, number);
                break;
            case (_, [int number]) when HouseFormat.Of(method, "show") is { } format:
                if (units.Contains((format, number)))
                    Present(format, number);
                else
                    Answer("onAdFailed", format, number, "unknown unit");
                break;
            case (_, [int number]) when HouseFormat.Of(method, "close") is { } format:
                if (places.GetValueOrDefault(format.Place) is { } open && open.Unit == (format, number))
                    open.Dismiss();
                break;
            default:
                Refuse(method, arguments);
                break;
        }

        return null;
    }

    /// <summary>A number may come boxed as any integer type. One that an int holds is read as that int, as units are.</summary>
    private static object ReadWhole(object argument)
    {
        decimal? whole = argument switch
        {
            sbyte or byte or short or ushort or uint or long or ulong => Convert.ToDecimal(argument, CultureInfo.InvariantCulture),
            nint value => value,
            nuint value => value,
            _ => null,
        };
        return whole is >= int.MinValue and <= int.MaxValue ? (int)whole.Value : argument;
    }

    /// <summary>A call that the stand-in does not know is logged; if it was a show, its unit is told that it failed.</summary>
    private static void Refuse(string method, object[] arguments)
    {
        Log.Error($"The stand-in advertising host has no call {method}({string.Join(',', arguments)}).");
        if (HouseFormat.Of(method, "show") is { } format)
            Answer("onAdFailed", format, arguments.OfType<int>().FirstOrDefault(), "unknown call");
    }

    private static void Answer(string message, HouseFormat format, int number, string remark = "")
    {
        if (format.Code is null)
            return;

        var info = new CallBackInfo(format.Code, number.ToString(CultureInfo.InvariantCulture), remark);
        NativeHost.Deliver(KioBridge.ObjectName, message, JsonSerializer.Serialize(info));
    }

    private static void AnnounceIfRewarded(HouseFormat format, int number)
    {
        if (format.IsRewarded)
            Answer("onAdReady", format, number);
    }

    private static void Finish(HouseFormat format, int number, bool ranOut)
    {
        if (format.IsRewarded)
            Answer(ranOut ? "onAdComplete" : "onAdFailed", format, number, ranOut ? "" : "abandoned");
        Answer("onAdClose", format, number);
        AnnounceIfRewarded(format, number);
    }

    private void Present(HouseFormat format, int number)
    {
        var advert = PlaceOf(format);

        // The answer of the advert that is showing serves a repeated request too.
        if (advert.Unit == (format, number))
            return;

        if (format.FillsScreen && places.Values.Any(other => other.Unit?.Format.FillsScreen == true))
        {
            Answer("onAdFailed", format, number, "another advert is showing");
            return;
        }

        advert.Dismiss();
        advert.Show(format, number, shown++);
        Answer("onAdShow", format, number);
    }

    private HouseAdvert PlaceOf(HouseFormat format)
    {
        if (places.Count > 0)
            return places[format.Place];

        var overlay = Assets.Require<SceneObject>(HouseFormat.OverlayAsset).Copy();
        overlay.KeepAcrossScenes();
        foreach (var place in overlay.Children)
        {
            var advert = places[place.Name] = place.Add<HouseAdvert>();
            advert.Clicked += (clicked, number) => Answer("onAdClick", clicked, number);
            advert.Ended += Finish;
        }

        return places[format.Place];
    }
}
