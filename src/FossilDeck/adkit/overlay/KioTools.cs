/// <summary>The kit's overlay above the screens: the two information panels, toasts and the keyed timers.</summary>
public sealed class KioTools : SceneComponent
{
    public const string ObjectName = "KioTools";

    private const float ReferenceLength = 1920;

    private readonly Dictionary<string, KioEventPool> eventPool = [];
    private readonly List<string> keysOfThisFrame = [];

    [Stored] private SceneObject privacyPolicy = null!;
    private SceneObject? privacyPolicyObj;
    [Stored] private SceneObject AgeAppropriateTips = null!;
    private SceneObject? AgeAppropriateTipsObj;
    [Stored] private SceneObject Toast = null!;

    public void ShowPrivacyPolicy() => ShowPanel(privacyPolicy, ref privacyPolicyObj);

    public void ShowAgeAppropriateTips() => ShowPanel(AgeAppropriateTips, ref AgeAppropriateTipsObj);

    public void ShowToast(string msg, int fontSize)
    {
        // A label counts its line spacing in font sizes.
        if (Toast.Copy(Owner).GetBelow<Label>() is { } label)
        {
            label.Text = msg;
            label.FontSize = fontSize;
            label.LineSpacing = 1;
        }
    }

    /// <summary>The sequence that registers a timer after its delay, unless the key has one by then.</summary>
    public IEnumerator<Wait> AddEvent(Action action, float intervalTime, string key, bool isOnce, float dealyTime)
    {
        yield return Wait.Seconds(dealyTime);
        eventPool.TryAdd(key, new KioEventPool(0, intervalTime, isOnce, action));
    }

    public void Execute(Action action, float intervalTime, string key, bool isOnce, float dealyTime) =>
        Run(AddEvent(action, intervalTime, key, isOnce, dealyTime));

    public void RemoveKey(string key) => eventPool.Remove(key);

    protected override void Wake()
    {
        if (Scenes.Find(ObjectName) is not null)
            Owner.Destroy();
        Name = ObjectName;
        Owner.Require<ScreenFit>().Match = 1 - ReferenceLength / MathF.Max(Display.Size.X, Display.Size.Y);
        Owner.KeepAcrossScenes();
    }

    protected override void Step()
    {
        keysOfThisFrame.Clear();
        keysOfThisFrame.AddRange(eventPool.Keys);
        foreach (var key in keysOfThisFrame)
        {
            if (!eventPool.TryGetValue(key, out var timer))
                continue;

            var time = timer.time + Clock.RealDelta;
            var isDue = time >= timer.intervalTime;

            // The table is settled first, so that an action may cancel its own timer and one that throws is not run every frame.
            if (isDue && timer.isOnce)
                eventPool.Remove(key);
            else
                eventPool[key] = timer with { time = isDue ? 0 : time };
            if (isDue)
                timer.action();
        }
    }

    private void ShowPanel(SceneObject template, ref SceneObject? panel)
    {
        if (!panel.Exists())
        {
            panel = template.Copy(Owner);
            panel.SetCorners(Vector2.Zero, Vector2.Zero);
        }

        (panel.Scale, panel.IsActive) = (Vector3.One, true);
    }
}
