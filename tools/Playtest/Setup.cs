using System.Globalization;
using KioType;

namespace Playtest;

/// <summary>The circumstances in which the game is started.</summary>
public sealed record Setup
{
    /// <summary>Whatever the data folder holds: nothing at first, and on a later start what the last one left.</summary>
    public static Setup Default { get; } = new();

    /// <summary>
    /// The tutorial is done, the first three cards are the team, and the menu has nothing to open by itself today.
    /// </summary>
    public static Setup AfterTutorial { get; } = Default.With(save =>
    {
        (save.GuideIndex, save.DinosaurCardSlot) = (DataManager.GuideDone, [0, 1, 2]);
        save.DinosaurCardSlot.ForEach(row => save.DinosaurCardCount[row] = 1);
        (save.SignInRewardTime, save.SignInRewardTimes) = (DataManager.Today, 1);
        (save.NormalSignInReward, save.DoubleSignInReward) = (false, false);
        (save.LotteryTime, save.LotteryTimes, save.FreeLottery) = (DataManager.Today, 0, false);
    });

    /// <summary>As <see cref="AfterTutorial"/>, owning one of every card.</summary>
    public static Setup AllCards { get; } = AfterTutorial.With(save => Array.Fill(save.DinosaurCardCount, 1));

    /// <summary>When the game starts. By default a Monday morning, or the moment at which the last start ended.</summary>
    public DateTimeOffset? Calendar { get; init; }

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>By default an awkward one, so that every journey would notice a number that follows the player's locale.</summary>
    public CultureInfo Culture { get; init; } = new("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "\u2212" },
        DateTimeFormat = { DateSeparator = ".", TimeSeparator = "." },
    };

    public int Seed { get; init; } = 1;

    public LaunchOptions Launch { get; init; } = new();

    /// <summary>Changes what the engine is given, such as whether the device is online.</summary>
    public Func<RuntimeOptions, RuntimeOptions>? Engine { get; init; }

    /// <summary>Where <see cref="Player.TakePicture"/> puts its files.</summary>
    public string PictureFolder { get; init; } = Path.Combine(Path.GetTempPath(), "fossil-deck-pictures");

    internal Action<DataManager>? Save { get; init; }

    /// <summary>The agreement screen has been accepted on an earlier day.</summary>
    internal bool HasAgreed { get; init; }

    /// <summary>Plays on an advertising channel, with house adverts.</summary>
    public Setup OnChannel(Channel channel = Channel.OPPO, bool hasAgreed = true) =>
        this with { Launch = Launch with { Channel = channel }, HasAgreed = hasAgreed };

    /// <summary>Starts from a save that holds the first-run values with these changes, and any asked for before.</summary>
    public Setup With(Action<DataManager> change) => this with { Save = Save + change };
}
