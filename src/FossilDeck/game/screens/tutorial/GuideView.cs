/// <summary>
/// The tutorial: one panel for each step, whose button lies over a real control. A press tells the screen beneath, which
/// acts as if its own control had been used.
/// </summary>
public sealed class GuideView : GameScreen
{
    /// <summary>Keeps the pointer from everything but the step's button.</summary>
    private SceneObject guidemask = null!;

    /// <summary>By step; tearing the pack open has none.</summary>
    private readonly Button?[] guidebtn = new Button?[DataManager.GuideDone];
    private SceneObject guide21par = null!;

    /// <summary>
    /// For a lost stage match, which leaves no reward to collect and no map to close. The tutorial keeps out of the way
    /// until the menu is back, and goes on with the arena.
    /// </summary>
    public static void SkipReward()
    {
        SaveStep(GuideStep.OpenArena);
        Notify(UIEvent.CloseGuide);
    }

    public override void ViewBind() => RegisterAction(nameof(GuideViewAction));

    public override void OnInit()
    {
        Match.IsGuiding = true;
        Panel(Data.GuideIndex).IsActive = true;
        guidemask.IsActive = Data.GuideIndex != GuideStep.OpenArena;
    }

    public override void ShowView()
    {
        base.ShowView();
        guide21par.IsActive = true;
        Panel(GuideStep.OpenArena).IsActive = Data.GuideIndex == GuideStep.OpenArena;
    }

    public override void HideView()
    {
        base.HideView();
        guide21par.IsActive = false;
    }

    public override void CloseView()
    {
        base.CloseView();
        Match.IsGuiding = false;
    }

    public void GuideNextStep()
    {
        var step = Data.GuideIndex;
        if (step >= DataManager.GuideDone)
            return;

        Panel(step).IsActive = false;
        Perform(step);
        SaveStep(++step);

        // These two wait for the screen beneath to finish its show.
        if (step is not (GuideStep.KeepCards or GuideStep.CollectReward or DataManager.GuideDone))
            Panel(step).IsActive = true;
    }

    /// <summary>Hears the screens that move the tutorial on by themselves, and shows the next panel when they are ready.</summary>
    public void OnGuideNotifycation()
    {
        switch (Data.GuideIndex)
        {
            case GuideStep.TearPack:
                Panel(GuideStep.TearPack).IsActive = false;
                RunAfter(2.5f, ShowHeldBackPanel);
                break;
            case GuideStep.KeepCards:
                RunAfter(0.5f, ShowHeldBackPanel);
                break;
            case GuideStep.CollectReward:
                guidemask.IsActive = true;
                RunAfter(1.767f, ShowHeldBackPanel);
                break;
        }
    }

    protected override void Wake()
    {
        guidemask = Owner.Children[0];
        guide21par = Child("par", Panel(GuideStep.OpenArena));
        for (var step = 0; step < guidebtn.Length; step++)
            guidebtn[step] = step == GuideStep.TearPack ? null : Hook("btn", GuideNextStep, Panel(step));
    }

    protected override void Step()
    {
        if (Data.GuideIndex == GuideStep.OpenArena)
            guidemask.IsActive = true;
    }

    private static void SaveStep(int step)
    {
        Data.GuideIndex = step;
        Data.Store(SaveKey.GuideIndex);
    }

    /// <summary>Does what a step's button stands for. Every receiver of the notification still sees that step.</summary>
    private void Perform(int step)
    {
        switch (step)
        {
            case GuideStep.OpenCollection:
                Screens.CreateView(UI_Type_Enum.E_CardInventory);
                break;
            case GuideStep.OpenMap:
                Screens.CreateView(UI_Type_Enum.E_Map);
                break;
            case GuideStep.OpenArena:
                guidemask.IsActive = true;
                Screens.CreateView(UI_Type_Enum.E_Battle);
                break;
            case GuideStep.StartStage or GuideStep.CloseMap:
                guidemask.IsActive = false;
                Notify(UIEvent.OnGuideNotifycation);
                break;
            case GuideStep.StartArenaMatch:
                Notify(UIEvent.OnGuideNotifycation);
                Destroy(false, true);
                break;
            case not GuideStep.TearPack:
                Notify(UIEvent.OnGuideNotifycation);
                break;
        }
    }

    private void ShowHeldBackPanel()
    {
        if (Data.GuideIndex == GuideStep.TearPack)
            SaveStep(GuideStep.NextCard);
        else if (Data.GuideIndex is not (GuideStep.KeepCards or GuideStep.CollectReward))
            return;

        Panel(Data.GuideIndex).IsActive = true;
    }

    private SceneObject Panel(int step) => Owner.Children[step + 1];
}
