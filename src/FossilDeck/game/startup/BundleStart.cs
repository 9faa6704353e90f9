/*
 * Begin starts the resource system and a coroutine that waits until it is ready or has failed,
 * then test-loads the built-in screens from the bundles. If all of them load, assets switch to
 * bundles and the callback runs at once. Otherwise a copied notice gives the reason and holds the
 * callback until GoOn runs it. The class is therefore both the static check and the component on
 * that notice.
 */
using Orvel;
using Orvel.Resource;

/// <summary>
/// Switches the screens over to the bundles in the cache. Unless those can give every screen, the player is told and the
/// game goes on with the built-in ones, since a screen that will not open would leave no way forward.
/// </summary>
public sealed class BundleStart : SceneComponent
{
    private Action? goOn;

    [Stored] private Popup Dialog { get; set; } = null!;

    [Stored] private Label Reason { get; set; } = null!;

    public static void Begin(SceneObject canvas, Action then)
    {
        ResourceHost.Ensure();
        Coroutines.Run(Switch(canvas, then));
    }

    private static IEnumerator<Wait> Switch(SceneObject canvas, Action then)
    {
        var resources = ResMgr.Get();
        while (!resources.IsReady && !resources.IsError)
            yield return Wait.NextFrame;

        // Needs IsReady, so a failed start goes on to the load test and is not reported as an
        // empty cache.
        var isEmpty = resources.IsReady && resources.ResIdxMap.Count == 0;
        if (isEmpty)
        {
            Log.Error($"--from-bundles: there are no bundles in {AppPath.CacheResFolder}. Fetch some with --update-server, "
                + "or build them into that folder with the workbench's pack. Going on with the built-in screens.");
        }
        else if (ScreenPaths().FirstOrDefault(path => !CanLoad(path)) is { } lacking)
        {
            Log.Error($"--from-bundles: the bundles in {AppPath.CacheResFolder} are incomplete or damaged: "
                + $"{lacking} cannot be loaded. Going on with the built-in screens.");
        }
        else
        {
            // Set before the callback, so that what it opens already loads from the bundles.
            App.Get().AssetsLoadType = EditorAssetsLoadType.AssetBundle;
            then();
            yield break;
        }

        var notice = Assets.Require<SceneObject>("UI/template_ui_nobundlespanel").Copy(canvas).Require<BundleStart>();
        notice.Reason.Text = (isEmpty ? "缓存里还没有资源包。" : "缓存里的资源包不完整或已损坏。") + "\n将使用游戏自带的资源，进度不受影响。";
        notice.goOn = then;
        notice.Dialog.Show();
    }

    /// <summary>
    /// Screen types without a built-in XML file are left out, so they cannot count as lacking.
    /// </summary>
    private static IEnumerable<string> ScreenPaths() => Enum.GetValues<UI_Type_Enum>()
        .Select(PathTools.GetPathByUIType)
        .Where(path => Assets.BuiltIn.Source.Contains(path + ".xml"));

    private static bool CanLoad(string path)
    {
        var handle = ResMgr.Get().LoadAsset(path);
        var isScreen = handle?.Asset is SceneObject;
        // Released whether or not the asset is a screen, so the test holds on to no handle. A null
        // handle simply counts as not loadable.
        handle?.Release(isUnloadOnSwitchScene: true);
        return isScreen;
    }

    private void GoOn()
    {
        Feedback.Click();
        // Takes the callback and empties the field in one step, so a second press before the
        // notice is gone starts nothing twice.
        Interlocked.Exchange(ref goOn, null)?.Invoke();
        Owner.Destroy();
    }
}
