/*
 * Each test starts from a finished session with 4321 diamonds, then damages files in the data
 * folder or blocks writing to it, and plays again. The constructor makes that first session, and
 * since xUnit creates a new instance for each case, no damage carries over to another. Dismiss
 * checks that the player was told and clears the notice out of the way; BuyAPack shows that the
 * game can still be played and changes the balance by a known 100. Afterwards the folder is
 * searched for the damaged content, or a further session shows what was saved.
 */
using System.Text.Json.Nodes;

namespace Journeys;

/// <summary>
/// Whatever has happened to the data folder: the player is told, the evidence is kept, and the game can be played.
/// </summary>
public sealed class DamagedFileJourneys : IDisposable
{
    /// <summary>
    /// An unusual balance, so that finding it again, less the price of a pack, cannot be mistaken
    /// for a fresh start.
    /// </summary>
    private const int Diamonds = 4321;

    private readonly Installation game = new();

    public DamagedFileJourneys() =>
        game.Play(Setup.AfterTutorial.With(save => save.Coin = Diamonds), player => player.FinishLoading());

    private string Save => Path.Combine(game.DataFolder, "save.json");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only the first case damages the progress itself. The last one is well-formed JSON, so it has
    /// to be rejected for what it says and not for its syntax.
    /// </summary>
    [Theory]
    [InlineData("save.json", "{\n  \"Coin\": 43", "已恢复到最近一次完好的进度")]
    [InlineData("preferences.json", "", "设置文件损坏了")]
    [InlineData("Data/Settings/sound.settings", "\0\u0001garbled", "设置文件损坏了")]
    [InlineData("settings.json", "{ \"UpdateSever\": \"http://127.0.0.1\" }", "设置文件损坏了")]
    public void A_damaged_file_is_told_of_and_kept_and_costs_no_progress(string file, string damage, string notice)
    {
        var damaged = new FileInfo(Path.Combine(game.DataFolder, file));
        // The folder of a nested file may not exist yet; creating one that is already there does
        // nothing.
        damaged.Directory!.Create();
        File.WriteAllText(damaged.FullName, damage);

        Assert.Equal(Diamonds - 100, game.Play(Setup.Default, player =>
        {
            // A logged error fails a session unless it was announced, and this case logs one that
            // names the setting.
            if (file == "settings.json")
                player.ExpectError("UpdateSever");
            Dismiss(player, notice);
            return BuyAPack(player);
        }));
        // The pattern also finds copies with something added to the name, and one of the files
        // must hold exactly the damaged text.
        Assert.Contains(damage, damaged.Directory.GetFiles(damaged.Name + "*").Select(kept => File.ReadAllText(kept.FullName)));
    }

    [Fact]
    public void With_the_spare_lost_too_the_game_begins_anew()
    {
        File.WriteAllText(Save, "");
        // An empty array is valid JSON but not the object that a save has to be, so the spare must
        // be refused as well.
        File.WriteAllText(Save + ".bak", "[]");
        game.Play(player =>
        {
            Dismiss(player, "只好重新开始");
            // Getting into the tutorial proves the new beginning, because the save made by the
            // constructor was already past it.
            player.FollowTutorial(until: GuideStep.TearPack);
        });
        // Both the save and its spare are kept as evidence, hence two files.
        Assert.Equal(2, Directory.GetFiles(game.DataFolder, "save.json.damaged-*").Length);
    }

    /// <summary>
    /// The edits are a word for a number, a map index above the 150 stages, card 0 twice in the
    /// team, and a date to which not even an hour can be added without leaving the range of
    /// DateTime. The billion copies are no damage and must be kept: they fit an int, but three
    /// times as many would overflow it.
    /// </summary>
    [Fact]
    public void A_hand_edited_save_is_mended_and_even_a_billion_copies_get_through_a_match()
    {
        var save = JsonNode.Parse(File.ReadAllText(Save))!;
        (save["Coin"], save["MapIndex"], save["DinosaurCardSlot"]) = ("lots", 151, new JsonArray(0, 0, 80));
        (save["DinosaurCardCount"]![0], save["TimeLimitedGiftTime"]) = (1_000_000_000, "9999-12-31T23:59:59");
        var edited = save.ToJsonString();
        File.WriteAllText(Save, edited);

        game.Play(player =>
        {
            Dismiss(player, "已经修好");
            player.Tap(E_Menu, "bottom/battlebtn");
            player.Tap(E_Battle, "mid/#0");
            player.Tap(E_Prepare, "mid/startbtn");
            var count = player.WaitFor(E_Game).At("fight/mid/mycard/card1/count").Require<Label>();
            player.WaitUntil(() => count.Text == "x1000000000");
            // The random player has to get from the running match back to the menu, so the huge
            // count passes through the rest of the fight too.
            new Monkey(player, new Random(1)).FindTheMenu();
        });
        // The evidence is the text exactly as it was edited, not the mended version.
        Assert.Equal(edited, File.ReadAllText(Save + ".damaged-1"));
    }

    [Fact]
    public void While_nothing_can_be_written_play_goes_on_and_is_saved_once_it_can()
    {
        var path = Save;
        game.Play(player =>
        {
            player.FinishLoading();
            // A directory with the name of the temporary file makes writing it fail, and the old
            // save is read first for comparison.
            var (before, obstacle) = (File.ReadAllText(path), Directory.CreateDirectory(path + ".tmp"));
            player.ExpectError("cannot be written");
            BuyAPack(player);
            Dismiss(player, "磁盘可能已满");
            // The failed attempt must leave the previous save whole while play goes on with the
            // new balance in memory.
            Assert.Equal(before, File.ReadAllText(path));
            // With the obstacle gone the purchase has to reach the disk before the session ends;
            // the next session checks that.
            obstacle.Delete();
        });
        Assert.Equal(Diamonds - 100, game.Play(Setup.Default, player => player.Data.Coin));
    }

    /// <summary>
    /// Waits for the notice to go as well as to come, since it would otherwise lie over the control
    /// that is tapped next.
    /// </summary>
    private static void Dismiss(Player player, string words)
    {
        var popup = Scenes.Require("StorageNotice").At("popup");
        player.WaitUntil(() => popup.IsLive);
        Assert.Contains(popup.GetAllBelow<Label>(), label => label.Text.Contains(words, StringComparison.Ordinal));
        player.Tap(popup.At("confirmbtn"));
        player.WaitUntil(() => !popup.IsLive);
    }

    /// <returns>The diamonds left.</returns>
    private static int BuyAPack(Player player)
    {
        player.Tap(E_Menu, "bottom/cardpackagebtn");
        player.Tap(E_CardPackage, "root/items/#0");
        player.Tap(E_CardPackage, "popup/confirmbtn");
        return player.Data.Coin;
    }
}
