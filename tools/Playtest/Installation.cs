using System.Globalization;
using Desktop;

namespace Playtest;

/// <summary>A data folder on which the game can be started again and again, each time as if in a new process.</summary>
/// <param name="folder">A new one by default. Either way it is deleted at the end.</param>
public sealed class Installation(string? folder = null) : IDisposable
{
    private DateTimeOffset lastQuit = new(2025, 3, 10, 9, 0, 0, TimeSpan.Zero);

    public string DataFolder { get; } = folder ?? Directory.CreateTempSubdirectory("fossil-deck-play-").FullName;

    /// <inheritdoc cref="Scenario.Play(Setup, Action{Player})"/>
    public void Play(Action<Player> story) => Play(Setup.Default, story);

    /// <inheritdoc cref="Scenario.Play(Setup, Action{Player})"/>
    public void Play(Setup setup, Action<Player> story) => Play(setup, player =>
    {
        story(player);
        return true;
    });

    /// <summary>Plays a story that hands back a value, to compare with a later start.</summary>
    public T Play<T>(Setup setup, Func<Player, T> story)
    {
        var (data, calendar) = (DataFolder, setup.Calendar ?? lastQuit);
        (var result, lastQuit) = GameContext.Run(() => Start(data, calendar, setup, story));
        return result;
    }

    /// <inheritdoc cref="Scenario.PlayInThisProcess"/>
    internal void PlayInThisProcess(Setup setup, Action<Player> story) =>
        Start(DataFolder, setup.Calendar ?? lastQuit, setup, flushesToDisk: true, story: player =>
        {
            story(player);
            return true;
        });

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);

    private static (T, DateTimeOffset) Start<T>(
        string folder, DateTimeOffset calendar, Setup setup, Func<Player, T> story, bool flushesToDisk = false)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = setup.Culture;
        var clock = new ManualClock(calendar, setup.TimeZone);
        var options = Launcher.OptionsFor(folder) with { Time = clock, Random = new Random(setup.Seed), IsOnline = () => true };
        options = options with { OuterClass = HouseHost.For(setup.Launch.Channel) };
        var host = new HeadlessHost(setup.Engine?.Invoke(options) ?? options, flushesToDisk);
        var player = new Player(host, setup.PictureFolder);
        try
        {
            if (setup.Save is not null)
                WriteSave(setup.Save);
            if (setup.HasAgreed)
                SaveGameStore.Save(AgreementView.ConsentKey, true);
            Launcher.Start(host.Runtime, setup.Launch);
            var result = story(player);
            player.Quit();
            return (result, clock.Calendar);
        }
        catch (Exception exception)
        {
            throw player.Explain(exception);
        }
        finally
        {
            // The player has judged the log already, which is all that disposing of the host would add.
            host.Runtime.Dispose();
        }
    }

    private static void WriteSave(Action<DataManager> change)
    {
        var save = new DataManager();
        save.LoadTables();
        change(save);
        save.Store(Enum.GetValues<SaveKey>());
        SaveGameStore.Save(DataManager.FirstRunMarker, true);
    }
}
