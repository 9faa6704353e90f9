/*
 * Exercises the bindings that fill scene components with assets, along with the loader facade, the
 * shader warm-up and the name caches. A test usually writes assets into bundles with StartWith,
 * spawns markup holding a binding, then steps frames until the binding has its asset, and checks
 * the component. Many tests end by releasing or destroying what they made and calling
 * AssertNothingHeld, so a forgotten reference count fails the test. The load type is a setting on
 * the shared App object: the constructor switches it to AssetBundle and Dispose switches it back.
 * Textures of different widths serve as markers that show which image reached which slot.
 */
using Orvel;
using Orvel.Resource;

namespace FossilDeck.Tests;

/// <summary>The bindings and the loader facade, in the load type that goes through the resource system.</summary>
public sealed class BindingTests : ResourceTest
{
    private static readonly int Base = Shader.SlotOf("base");
    private static readonly int Glow = Shader.SlotOf("glow");

    /// <summary>
    /// The load type lives on the App singleton, so it outlasts this object; Dispose has to undo it
    /// or later tests would inherit it.
    /// </summary>
    public BindingTests() : base(ResMgr.Get()) => App.Get().AssetsLoadType = EditorAssetsLoadType.AssetBundle;

    public override void Dispose()
    {
        // The load type is put back and the scene-unload hook is run before base.Dispose, while
        // what the base class set up still exists.
        App.Get().AssetsLoadType = EditorAssetsLoadType.Resource;
        IBaseBundleConfig.OnSceneUnloadLoaded();
        base.Dispose();
    }

    [Fact]
    public void The_facade_hands_out_copies_and_gives_every_handle_back_even_when_released_before_the_answer()
    {
        StartWith(("UI/a.xml", "<Object name='a' />"), ("UI/b.xml", "<Object name='b' />"));
        var facade = BundleLoadManager.Get();
        List<BaseLoaderCallbackParam> answers = [];

        var now = facade.Load("UI/a", true);
        // This handle is given back in the same statement that asks for it, before any frame has
        // run. Its callback must stay silent, yet the second request for the same asset must still
        // be served, so the two requests may not share one fate.
        facade.ReleaseLoader(facade.LoadAsync("UI/b", answers.Add, true));
        var later = facade.LoadAsync("UI/b", answers.Add, true);
        StepUntil(() => answers.Count > 0);

        Assert.Null(facade.Load("UI/absent", true).assets);
        // Assert.Single covers the cancelled request: had it been answered as well, there would be
        // two entries. The remaining answer must carry the id of the later handle.
        Assert.Equal(("b", later), (Assert.Single(answers).asset!.Name, answers[0].loaderId));
        // Only visible roots are counted, as other roots may exist hidden. One copy of "a" and one
        // of "b" show that the cancelled load left no second "b" in the scene.
        Assert.Equal(["a", "b"], Scenes.Roots.Where(root => !root.IsHidden).Select(root => root.Name));

        facade.ReleaseLoader(now.loaderId);
        facade.ReleaseLoader(later);
        // The check for visible roots comes a frame after the releases, giving the copies time to
        // go.
        Step();
        Assert.DoesNotContain(Scenes.Roots, root => !root.IsHidden);
        AssertNothingHeld();
    }

    [Fact]
    public void Pictures_text_and_sound_are_hidden_until_their_assets_arrive()
    {
        var (font, sound) = ("font/NotoSansSC-Bold-gb2312", "sounds/click");
        var source = new MemorySource(
            ("bound/sheet.png", "8"),
            ("bound/click.template.xml", $"<SoundSource name='s' clip='{sound}' />"),
            ("Atlas/style_1_bound.xml", "<Atlas texture='bound/sheet'><Cut name='bar' size='4' /></Atlas>"));
        // The bundles are written before Start, so they are in the cache folder when the resource
        // system comes up. The font and the click sound come from the built-in assets, layered
        // under the test's own files.
        AssetPacker.WriteBundles(source.Over(Assets.BuiltIn.Source, "font").Over(Assets.BuiltIn.Source, sound), Cache);
        Start();
        var screen = Spawn($"""
            <Object name="screen">
              <Picture name="bar" color="#FF0000"><ImageBundleConfig imageName="bar" imageType="Filled" fillAmout="0.25" /></Picture>
              <WholePicture name="raw"><RawImageBundleConfig texture="bound/sheet" /></WholePicture>
              <Label name="text" text="a" size="100"><TextBundleConfig text="{font}" /></Label>
              <SoundSource name="sound"><AudioSourceBundleConfig audioSourceName="bound/click" /></SoundSource>
            </Object>
            """);
        var (bar, raw, label) = (screen.GetBelow<Picture>()!, screen.GetBelow<WholePicture>()!, screen.GetBelow<Label>()!);
        // Before the assets arrive the three components are hidden in two ways: the picture and
        // label are disabled, while the whole picture stays in place with alpha 0.
        Assert.Equal((false, 0, false), (bar.IsEnabled, raw.Color.A, label.IsEnabled));

        // Enabling it again in mid-load must not make the hidden look the one to return to.
        bar.Owner.IsActive = false;
        bar.Owner.IsActive = true;
        StepUntil(() => bar.Sprite is not null && raw.Texture is not null && label.Font is not null
            && screen.GetBelow<SoundSource>()!.Clip is not null);

        // The colour must be the red from the markup, with alpha 1, and the fill the binding's
        // 0.25. A binding that had remembered the hidden state during the re-enable would give
        // back the wrong look here.
        Assert.Equal((true, new Color(1, 0, 0, 1), 0.25f), (bar.IsEnabled, bar.Color, bar.Fill));
        Assert.Equal((Color.White, true), (raw.Color, label.IsEnabled));
    }

    /// <summary>
    /// The same markup runs against three renderer and binding pairs, so a change to the shared
    /// behaviour has to hold for each pair.
    /// </summary>
    [Theory]
    [InlineData("SolidRenderer", "MeshRenderBundleConfig")]
    [InlineData("RibbonRenderer", "TrailRenderBundleConfig")]
    [InlineData("SkinRenderer", "SkinMeshRenderBundleConfig")]
    public void A_renderer_gets_its_textures_and_gives_them_back_when_destroyed(string renderer, string binding)
    {
        // The images are 2 and 8 pixels wide, so a width read from a slot later tells which
        // texture landed there.
        StartWith(("skins/small.png", "2"), ("skins/large.png", "8"));
        // The renderer has one material, "paint", so index 0 is the only valid one. The third pair
        // asks for index 1: it must be logged and skipped, without overwriting "glow" on material
        // 0 and without keeping the binding from completing.
        var item = LibraryOf(("paint.xml", "<Material />"), ("item.xml", $"""
            <{renderer} name="item" enabled="false" materials="paint">
              <{binding}>
                <ShaderTextureNamePair propertyName="base" textureName="skins/small" />
                <ShaderTextureNamePair propertyName="glow" textureName="skins/large" />
                <ShaderTextureNamePair propertyName="glow" textureName="skins/small" materialIndex="1" />
              </{binding}>
            </{renderer}>
            """)).Load<SceneObject>("item")!.Copy();
        StepUntil(() => item.Require<IBaseBundleConfig>().IsCompleted);

        var material = item.Require<Renderer>().GivenMaterials[0]!;
        // The markup starts the renderer with enabled="false", yet it must be running once the
        // binding has completed.
        Assert.True(item.Require<Renderer>().IsRunning);
        Assert.Equal((2, 8), (material.TextureOf(Base)!.Width, material.TextureOf(Glow)!.Width));
        AssertLogged("the material index is not right ! name = skins/small");
        // Destroying the item is the only release in this test, so the binding itself must return
        // the textures it took.
        item.DestroyNow();
        AssertNothingHeld();
    }

    [Fact]
    public void Particle_bindings_share_their_material_by_key_and_each_texture_goes_where_it_is_named()
    {
        StartWith(("dust/small.png", "2"), ("dust/large.png", "8"));
        const string Xml = """
            <CloudRenderer name="dust">
              <ParticleRenderBundleConfig _ShaderName="additive" _MaterialPathKey="dust" _TrailShaderName="plain">
                <MaterialConfig type="TexEnv" propertyName="base" stringValue="dust/small" vecValue="1 2 3 4" />
                <MaterialConfig type="TexEnv" propertyName="glow" stringValue="dust/large" />
                <TrailConfig type="Float" propertyName="base" floatValue="7" />
              </ParticleRenderBundleConfig>
            </CloudRenderer>
            """;
        var first = Spawn(Xml).Require<CloudRenderer>();
        // The two textures may arrive in different frames, so the wait covers both slots before
        // other renderers are spawned.
        StepUntil(() => first.FirstMaterial?.TextureOf(Base) is not null && first.FirstMaterial.TextureOf(Glow) is not null);
        var (second, ordered) = (Spawn(Xml).Require<CloudRenderer>(), Spawn(Xml).Require<CloudRenderer>());
        // An order gives this renderer a material of its own: the key "dust" and order 3 make the
        // name "dust3", while the first two renderers go on sharing the plain "dust" material.
        ordered.Owner.Require<ParticleRenderBundleConfig>().SetOrder(3);
        Step(2);

        var material = first.FirstMaterial!;
        Assert.Equal((2, 8), (material.TextureOf(Base)!.Width, material.TextureOf(Glow)!.Width));
        // The four numbers of vecValue are split into two pairs: "1 2 3 4" becomes (1, 2) and (3,
        // 4).
        Assert.Equal((new Vector2(1, 2), new Vector2(3, 4)), material.TilingOf(Base));
        Assert.Same(material, second.FirstMaterial);
        // The trail value 7 is read from the second renderer, which shows that a renderer joining
        // a material already made for its key also gets its ribbon material.
        Assert.Equal(("dust3", 7), (ordered.FirstMaterial!.Name, second.RibbonMaterial!.NumberOf(Base)));
        Array.ForEach([first, second, ordered], renderer => renderer.Owner.DestroyNow());
        AssertNothingHeld();
    }

    /// <summary>
    /// The first case is the plain one. The others take away one thing to load: an unknown main
    /// shader, an unknown trail shader, an empty trail shader name, and an empty texture name. A
    /// completion count that waits for such an entry would never be reached.
    /// </summary>
    [Theory]
    [InlineData("additive", "plain", "sparks/a")]
    [InlineData("absent", "plain", "sparks/a")]
    [InlineData("additive", "absent", "sparks/a")]
    [InlineData("additive", "", "sparks/a")]
    [InlineData("additive", "plain", "")]
    public void A_particle_binding_completes_once_each_entry_is_loaded_or_needs_no_load(
        string shader, string trailShader, string texture)
    {
        StartWith(("sparks/a.png", "2"));
        // Materials are shared by key, so the case's own values go into the key; otherwise one
        // case could be handed the material of another.
        var binding = SpawnSparks($"sparks-{shader}-{trailShader}-{texture}", shader, trailShader,
            $"""<MaterialConfig type="TexEnv" propertyName="base" stringValue="{texture}" />""",
            """<MaterialConfig type="Color" propertyName="tint" colorValue="#FF0000" />""",
            """<TrailConfig type="Float" propertyName="base" floatValue="7" />""");

        // The wait also ends on the "one by one" log line, so a binding that logs it fails at the
        // asserts below instead of running out the wait.
        StepUntil(() => binding.IsCompleted || Host.Lines.Any(line => line.Text.Contains("one by one")));
        // Three more frames let a late log line turn up before its absence is asserted.
        Step(3);

        Assert.True(binding.IsCompleted);
        Assert.DoesNotContain(Host.Lines, line => line.Text.Contains("one by one"));
        binding.Owner.DestroyNow();
        AssertNothingHeld();
    }

    /// <summary>
    /// The cases differ in how the load fails: an asset missing from bundle loading, a bundle whose
    /// download fails, and an asset missing from plain resource loading.
    /// </summary>
    [Theory]
    [InlineData(EditorAssetsLoadType.AssetBundle, false)]
    [InlineData(EditorAssetsLoadType.AssetBundle, true)]
    [InlineData(EditorAssetsLoadType.Resource, false)]
    public void A_texture_that_cannot_be_loaded_is_told_once_for_each_load_and_the_particle_binding_completes(
        EditorAssetsLoadType loadType, bool isBundleOnServer)
    {
        StartWith(("far/a.png", "2"));
        if (isBundleOnServer)
            MoveToServer("far.assetbundle");
        var texture = isBundleOnServer ? "far/a" : "far/absent";
        App.Get().AssetsLoadType = loadType;
        var binding = SpawnSparks($"failed-{loadType}-{isBundleOnServer}", "additive", "plain",
            $"""<MaterialConfig type="TexEnv" propertyName="base" stringValue="{texture}" />""",
            $"""<MaterialConfig type="TexEnv" propertyName="glow" stringValue="{texture}" />""",
            $"""<TrailConfig type="TexEnv" propertyName="base" stringValue="{texture}" />""");
        // A frame passes first so that the binding has asked for the bundle and there is a
        // download to fail.
        Step();
        if (isBundleOnServer)
            Downloads.Finish("far.assetbundle", succeeds: false);

        StepUntil(() => binding.IsCompleted);
        Step(3);

        // Main and trail entries word their error differently, and "== null" occurs only in the
        // main one. Two main entries and one trail entry name the same texture, so the sorted
        // result is main, main, trail: one line for a load, not one for a texture.
        string[] told = [.. Host.Lines.Where(line => line.Text.StartsWith("Error !!!!", StringComparison.Ordinal))
            .Select(line => line.Text.Contains("== null", StringComparison.Ordinal) ? "main" : "trail")];
        Assert.Equal(["main", "main", "trail"], told.Order());
        // A failed texture must not leave the renderer hidden.
        Assert.True(binding.Owner.Require<CloudRenderer>().IsEnabled);
        binding.Owner.DestroyNow();
        AssertNothingHeld();
    }

    /// <summary>
    /// "one" is a mesh asset, "holder" is an object that carries mesh "one", and "group" has two
    /// children named "c" with meshes "one" and "two", of which the last wins.
    /// </summary>
    [Theory]
    [InlineData("one", "one")]
    [InlineData("holder", "one")]
    [InlineData("group", "two")]
    public void A_mesh_comes_from_a_mesh_asset_an_object_or_its_last_matching_child(string asset, string expected)
    {
        StartWith(("shapes/one.xml", "<Mesh />"), ("shapes/two.xml", "<Mesh />"),
            ("shapes/holder.xml", "<MeshHolder name='h' mesh='shapes/one' />"),
            ("shapes/group.xml",
                "<Object name='g'><MeshHolder name='c' mesh='shapes/one' /><MeshHolder name='c' mesh='shapes/two' /></Object>"));
        var item = Spawn(
            $"<MeshHolder name='m'><MeshFilterBundleConfig meshFilterName='shapes/{asset}' childMeshFilterName='c' /></MeshHolder>");

        StepUntil(() => item.Require<MeshFilterBundleConfig>().isAssetLoaded);

        Assert.Equal(expected, item.Require<MeshHolder>().Mesh!.Name);
    }

    [Fact]
    public void The_warm_up_shows_each_shader_for_a_frame_and_leaves_nothing_behind()
    {
        Spawn("<CookShader name='cook' _Shaders='grey additive' />");
        List<string> shown = [];
        // Each pass notes the shader on the cube and then steps one frame, so a shader shown for
        // two frames would be listed twice. The loop ends when the cube is gone; the bound of 10
        // keeps a cube that never goes from hanging the test.
        for (var frame = 0; frame < 10 && Scenes.Find<SolidRenderer>() is { } cube; frame++, Step())
            shown.Add(cube.GivenMaterials[0]!.Shader.Name);

        Assert.Equal(["grey", "additive"], shown);
        Assert.Null(Scenes.Find("tempCamera"));
    }

    [Fact]
    public void The_caches_load_each_name_once_and_release_all_when_cleared()
    {
        // The caches are asked for "rock" and "moss" while the assets lie under Obj/, so the
        // folder is added by the cache.
        StartWith(("Obj/rock.xml", "<MeshHolder name='rock' />"), ("Obj/moss.png", "2"));
        var caches = new ResourceLoadManager();
        var rock = caches.GetMesh("rock")!;

        Assert.Same(rock, caches.GetMesh("rock"));
        // The cached object is parked inactive under a parent called "Resource", so it does not
        // show in the scene.
        Assert.Equal((false, "Resource"), (rock.IsActive, rock.Parent!.Name));
        Assert.Equal(2, caches.GetTexture("moss")!.Width);
        // "moss" exists, but as a texture. Asking for it as a mesh must give null, and the
        // reference taken while trying must be gone after Clear as well.
        Assert.Null(caches.GetMesh("moss"));
        Assert.Null(caches.GetAudioClip("absent"));
        caches.Clear();
        AssertNothingHeld();
    }

    /// <summary>A particle binding with its own material key, and the entries given.</summary>
    private ParticleRenderBundleConfig SpawnSparks(string key, string shader, string trailShader, params string[] entries) =>
        Spawn($"""
            <CloudRenderer name="sparks">
              <ParticleRenderBundleConfig _ShaderName="{shader}" _MaterialPathKey="{key}" _TrailShaderName="{trailShader}">
                {string.Join("\n", entries)}
              </ParticleRenderBundleConfig>
            </CloudRenderer>
            """).Require<ParticleRenderBundleConfig>();
}
