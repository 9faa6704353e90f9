/*
 * Checks the shipped assets against the code that uses them: pictures, screens, skill clips, card
 * letters and the font. The first two tests load assets through the engine, while the last reads
 * source text from the repository.
 */
using Workbench;

namespace FossilDeck.Tests;

public sealed class AssetTests : EngineTest
{
    [Fact]
    public void Every_asset_loads_and_every_picture_has_a_size()
    {
        var assets = Assets.LoadFolder<EngineObject>("");

        Assert.All(assets.OfType<Texture>(), picture => Assert.True(picture.Width > 0));
        // GetValues sorts by value, so Skip(1) leaves out the lowest member and every other one
        // must lead to a view.
        Assert.All(Enum.GetValues<UI_Type_Enum>().Skip(1), screen =>
            Assert.IsAssignableFrom<BaseView>(Assets.Require<SceneObject>(PathTools.GetPathByUIType(screen)).Get<BaseView>()));
    }

    [Fact]
    public void Every_card_has_its_own_skill_clip_and_its_letters()
    {
        var cards = Assets.Require<DinosaurDataList>("Data/data_dinosaur_all").DinosaurDatas;
        var sounds = Assets.Require<ScenePlan>("Scenes/scene_start").Objects
            .Select(item => item.Get<SoundManager>())
            .OfType<SoundManager>();
        var art = Assets.Require<UIData>("Data/data_ui");

        // The order is compared too, so a clip must stand at the same index as its card.
        Assert.Equal(cards.Select(card => card.Card!.Name), sounds.Single().Audio_Sfx_Skill.Select(clip => clip!.Name));
        Assert.InRange(cards.SelectMany(card => card.SkillImage).Max(), 0, art.UI_SkillName.Length - 1);
        Assert.Equal(DataManager.Heads, art.UI_Head.Length);
    }

    [Fact]
    public void The_font_has_every_character_that_the_screens_code_can_show()
    {
        string[] folders = ["game", "gamedata", "ui", "adkit"];
        var code = folders.SelectMany(folder =>
            Directory.EnumerateFiles(
                Path.Combine(Repository.Root, "src", "FossilDeck", folder), "*.cs", SearchOption.AllDirectories));
        // Whole-line comments are left out, but a comment behind code still counts, and its
        // characters must be in the font.
        var lines = code.SelectMany(File.ReadLines).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal));

        Assert.Equal("", Font.Default.MissingFrom(string.Concat(lines)));
    }
}
