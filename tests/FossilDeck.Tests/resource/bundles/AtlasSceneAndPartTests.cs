/*
 * Covers the loads that go beyond single assets: sprites cut from an atlas, scenes, character
 * parts, and the bundles that others depend on. Bundles are written to the cache folder, and some
 * tests move them away or to the pretend server to make a load fail or wait. Answers come back
 * through an Ear or a callback while frames are stepped, so the number of steps before an assert
 * matters. The part tests share the manager's AvatarBundleMgr, whose filed bundles outlast a
 * single test, and therefore use bundle names of their own.
 */
using Orvel.Resource;

namespace FossilDeck.Tests;

public sealed class AtlasSceneAndPartTests : ResourceTest
{
    [Fact]
    public void Sprites_are_loaded_once_and_a_listener_may_ask_for_more()
    {
        StartWith(("sheets/all.png", "16"), ("Atlas/style_1_common.xml",
            "<Atlas texture='sheets/all'><Cut name='gem' size='4' /><Cut name='key' at='4,8' size='8' /></Atlas>"));
        var picture = Spawn("<Picture name='p' />").Require<Picture>();
        // The asker requests another sprite from inside its own callback, so the list of waiting
        // listeners can change while it is being worked through.
        Ear ear = new(), asker = new(() => Manager.GetImageAtlasAsync("key", picture, "style_1", false));
        Manager.GetAtlasAsyncReady("gem", "style_1", ear.ForSprite, false);
        Manager.GetAtlasAsyncReady("gem", "style_1", asker.ForSprite, false);
        Manager.GetAtlasAsyncReady("gem", "style_2", ear.ForSprite, false);

        // After two frames the atlas is still on its way and the picture waiting for "key" is
        // hidden; the third frame brings the answers.
        Step(2);
        Assert.False(picture.IsEnabled);
        Step();
        Manager.GetAtlasAsyncReady("gem", "style_1", ear.ForSprite, false);

        // No frame runs after the last request, so a loaded atlas answers at once. The failure for
        // the absent "style_2" comes first, although it was asked for after the first "gem".
        Assert.Equal(["gem:-1", "gem:0", "gem:0"], ear.Heard);
        Assert.Same(Assert.IsType<Sprite>(asker.Sprites[0]), ear.Sprites[2]);
        // The region repeats the cut from the markup: at 4,8 with size 8.
        Assert.Equal((true, new Rect(4, 8, 8, 8)), (picture.IsEnabled, picture.Sprite!.Region));

        // A sprite name the atlas lacks must hide the picture instead of leaving the previous
        // sprite on show.
        Manager.GetImageAtlasAsync("unknown", picture, "style_1", true);
        Assert.False(picture.IsEnabled);
    }

    [Fact]
    public void A_scene_downloaded_on_another_thread_loads_on_the_main_one_and_replaces_the_last_scenes_bundle()
    {
        StartWith(("Scenes/one.xml", "<Scene><Object name='First' /></Scene>"),
            ("Scenes/two.xml", "<Scene><Object name='Second' /></Scene>"));
        // The manager learns of a finished scene only through this call, which the test wires up
        // itself.
        Scenes.Loaded += _ => Manager.OnLevelLoaded();
        var ear = new Ear();
        Manager.GetScene("one", ear.ForScene);
        Step();
        Assert.NotNull(Scenes.Find("First"));

        MoveToServer("scenes.two.assetbundle");
        PendingScene? load = null;
        // Holding the scene back separates the download from the activation, so the test can see
        // that "two" is not reported while it is merely loaded.
        Manager.GetSceneAsync("two", ear.ForScene, pending => (load = pending).IsHeldBack = true);
        Downloads.Finish("scenes.two.assetbundle");
        // The download has finished, but the scene load may start only when the main thread steps,
        // so nothing is pending yet.
        Assert.Null(load);
        Step(3);
        Assert.Equal(["one:0"], ear.Heard);

        load!.IsHeldBack = false;
        Step();
        Assert.Equal(["one:0", "two:0"], ear.Heard);
        Assert.NotNull(Scenes.Find("Second"));
        Assert.Null(Manager.AsyncLoadCallback);

        // Loading "one" directly must fail, since its bundle was dropped when "two" took its
        // place.
        Scenes.Load("one");
        Step();
        AssertLogged("There is no scene named \"one\"");
    }

    /// <summary>
    /// Two parts are filed, but only the hair is asked for. The unload pass may therefore take the
    /// face alone, even after the hair's requests have been answered.
    /// </summary>
    [Fact]
    public void A_part_answers_its_requests_in_order_with_all_its_names_and_is_unloaded_only_if_never_requested()
    {
        var parts = Manager.AvatarBundleMgr;
        var (hair, face) = (OpenPart(), OpenPart());
        parts.AddCharacterElement("hero-hair.assetbundle", hair);
        parts.AddCharacterElement("hero-face.assetbundle", face);
        List<string> heard = [];
        void Ask(string who) => parts.RequestCharacter("hero", "hair", true, (renderer, _, bones, root) =>
            heard.Add($"{who} {renderer?.Name} {string.Join('+', bones!)} {root}"));

        Ask("first");
        Ask("second");
        parts.UnloadCharacterElement();
        // Nothing is answered before a frame has run, so the order of the first two requests is
        // still open to mistakes here.
        Assert.Empty(heard);
        Step(3);
        // The part is loaded by now, and this request is answered without another step.
        Ask("third");
        parts.UnloadCharacterElement();

        // The bones come from the text "neck head", split at the space, and the renderer goes by
        // its asset name, not by the "r" in its markup.
        Assert.Equal("first second third".Split().Select(who => $"{who} rendererobject neck+head hip"), heard);
        Assert.Equal((false, true), (hair.IsDestroyed, face.IsDestroyed));
        Assert.False(parts.IsCharacterElementAvalible("hero-face.assetbundle"));
    }

    [Fact]
    public void A_dependency_or_an_atlas_that_failed_to_open_opens_once_its_file_is_there()
    {
        StartWith(("late/sheet.png", "16"), ("UI/late.xml", "<Picture name='p' sprite='late/sheet' />"),
            ("Atlas/style_1_late.xml", "<Atlas texture='late/sheet'><Cut name='dot' size='4' /></Atlas>"));
        string[] bundles = ["late.assetbundle", "atlas.style_1_late.assetbundle"];
        // The files are renamed before anything is loaded, so the first attempt to open them
        // fails; renaming them back allows the second.
        foreach (var name in bundles)
            File.Move(Path.Combine(Cache, name), Path.Combine(Cache, name + ".away"));
        var ear = new Ear();
        // The screen may or may not load without its dependency, so the release is conditional; a
        // kept reference would hand the later load the same incomplete screen.
        Manager.LoadAsset("UI/late")?.Release(true);
        Manager.GetAtlasAsyncReady("dot", "style_1", ear.ForSprite, true);
        Assert.False(Manager.AvatarBundleMgr.IsCharacterElementAvalible("late.assetbundle"));

        foreach (var name in bundles)
            File.Move(Path.Combine(Cache, name + ".away"), Path.Combine(Cache, name));
        var screen = Manager.LoadAsset("UI/late")!;
        Manager.GetAtlasAsyncReady("dot", "style_1", ear.ForSprite, true);

        Assert.True(Manager.AvatarBundleMgr.IsCharacterElementAvalible("late.assetbundle"));
        // The width of 16 can only come from sheet.png, so the dependency was opened on the second
        // attempt.
        Assert.Equal(16, ((SceneObject)screen.Asset!).Require<Picture>().Sprite!.Texture.Width);
        Assert.Equal(["dot:-1", "dot:0"], ear.Heard);
        Assert.IsType<Sprite>(ear.Sprites[1]);
        screen.Release(true);
    }

    /// <param name="isFiledBefore">Whether the dependency was filed as a part, and never asked for, before it was needed.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dependency_stays_for_the_copies_that_outlive_the_bundle_that_needed_it(bool isFiledBefore)
    {
        // Filed bundles last as long as the process, so each case has a dependency of its own.
        var shared = isFiledBefore ? "filed" : "shared";
        StartWith(($"{shared}/p.png", "4"), ("UI/user.xml", $"<Picture name='p' sprite='{shared}/p' />"));
        var parts = Manager.AvatarBundleMgr;
        // In this case the bundle is already open and filed as a part nobody requested, which
        // would normally make it one to unload.
        if (isFiledBefore)
            parts.AddCharacterElement($"{shared}.assetbundle", Manager.AssetBundleMgr.CreateBundle($"{shared}.assetbundle"));
        var screen = Manager.LoadAsset("UI/user")!;
        // The copy still uses the texture after the screen's handle is released, so that release
        // must not take the dependency along.
        var copy = ((SceneObject)screen.Asset!).Copy();
        screen.Release(true);

        // The first pass starts the loads through which an element shows that it is loaded.
        parts.UnloadCharacterElement();
        Step(3);
        parts.UnloadCharacterElement();

        Assert.True(parts.IsCharacterElementAvalible($"{shared}.assetbundle"));
        Assert.False(copy.Require<Picture>().Sprite!.Texture.IsDestroyed);
    }

    /// <summary>
    /// Builds a part bundle with the three assets a character request reads: the renderer, the bone
    /// names and the root bone name. The hair and face parts have equal content, so only their
    /// filed names tell them apart.
    /// </summary>
    private static Bundle OpenPart()
    {
        var source = new MemorySource(
            ("rendererobject.xml", "<SkinRenderer name='r' />"),
            ("bonenames.xml", "<StringHolder content='neck head' />"),
            ("rootBoneName.xml", "<StringItemHolder content='hip' />"));
        return Bundle.Open(source.WriteBundle())!;
    }
}
