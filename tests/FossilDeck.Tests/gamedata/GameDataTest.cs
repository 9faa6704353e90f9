using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace FossilDeck.Tests;

/// <summary>An engine with the real tables, less their pictures, a nickname list of its own and dice that can be loaded.</summary>
public abstract class GameDataTest : EngineTest
{
    private readonly LoadedDice dice;

    protected GameDataTest() : this(new LoadedDice())
    {
    }

    private GameDataTest(LoadedDice dice) : base(options => options with { AssetFolder = CopyTables(options), Random = dice })
        => this.dice = dice;

    protected static string NickNameFile => Path.Combine(Folders.Packaged, "txt_nicknames.txt");

    /// <summary>Starts the game's data afresh on the same store, as the next run of the game would.</summary>
    protected static DataManager Start()
    {
        DataManager data = new();
        data.Start(new SceneObject("host").Add<DonotDestroyObject>());
        return data;
    }

    /// <summary>The save file as the current frame leaves it.</summary>
    protected JsonObject SaveFile()
    {
        Host.Step();
        return JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Data, SaveGameStore.FileName)))!.AsObject();
    }

    /// <summary>The next draws. A fraction counts in whole steps; a draw beyond its range gives the highest value.</summary>
    protected void LoadDice(params int[] draws) => dice.Draws = new Queue<int>(draws);

    private static string CopyTables(RuntimeOptions options)
    {
        var assets = Directory.CreateDirectory(Path.Combine(options.DataFolder, "assets"));
        foreach (var name in (string[])["data_dinosaur_all.xml", "data_map_all.xml"])
        {
            var table = XElement.Load(Path.Combine(options.AssetFolder, "Data", name));
            table.Elements().Attributes("card").Remove();
            table.Save(Path.Combine(assets.CreateSubdirectory("Data").FullName, name));
        }

        File.WriteAllText(Path.Combine(assets.CreateSubdirectory("packaged").FullName, "txt_nicknames.txt"), "甲,乙,丙");
        return assets.FullName;
    }

    private sealed class LoadedDice() : Random(1)
    {
        public Queue<int> Draws { get; set; } = [];

        public override int Next(int minValue, int maxValue) =>
            Draws.TryDequeue(out var draw) ? Math.Min(draw, maxValue - 1) : base.Next(minValue, maxValue);
    }
}
