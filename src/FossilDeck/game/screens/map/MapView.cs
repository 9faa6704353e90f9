/// <summary>The stages, as a zig-zag that climbs a scrolling landscape.</summary>
public sealed class MapView : GameScreen
{
    /// <summary>Where the content stands when it shows the first stages, and the last.</summary>
    private const float ContentAtStart = 37600, ContentAtEnd = -34912;

    private ScrollArea scroll = null!;
    private Material bg = null!;
    private MapRegions regions = null!;
    /// <summary>
    /// Set when the screen is created ahead of use and cleared by BuildTiles, so that later
    /// openings reuse the tiles instead of making them again.
    /// </summary>
    private bool requaireRefreshUI;
    private readonly List<MapItemView> mapItemViews = [];

    private SceneObject Content => scroll.Content!;

    public override void OnPreCreateView(int loaderId)
    {
        requaireRefreshUI = true;
        base.OnPreCreateView(loaderId);
    }

    public override void ViewBind() => RegisterAction(nameof(MapViewAction));

    public override void OnInit()
    {
        if (requaireRefreshUI)
            BuildTiles();

        if (Data.RefreshMapView)
        {
            Data.RefreshMapView = false;
            // After a victory only two tiles differ: the one just passed and the one now current.
            // ElementAtOrDefault gives null outside the list, which covers index -1 at the first
            // stage and the index past the last stage.
            mapItemViews.ElementAtOrDefault(Data.MapIndex - 1)?.UpdateUI();
            mapItemViews.ElementAtOrDefault(Data.MapIndex)?.UpdateUI();
        }

        // Each stage lowers the content by one Pitch, which keeps the current stage at the same
        // height on the screen. Stage index 144 gives 37600 - 72000 = -34400; 145 would give
        // -34900, so from there on the content rests at its end, -34912.
        Content.Offset = new Vector2(0, Data.MapIndex <= 144 ? ContentAtStart - MapItemView.Pitch * Data.MapIndex : ContentAtEnd);
        scroll.IsEnabled = true;
        // The ground and title are brought in line with the new offset at once, without waiting
        // for the next frame's step.
        Step();
        if (Data.GuideIndex == GuideStep.OpenArena)
            Notify(UIEvent.CloseGuide);
    }

    public override void OnClose() => scroll.IsEnabled = false;

    public void OnGuideNotifycation()
    {
        // The tutorial's step decides what its notification does here: close the map, or choose a
        // stage as if the first tile had been pressed.
        if (Data.GuideIndex == GuideStep.CloseMap)
            Close();
        else if (Data.GuideIndex == GuideStep.ChooseStage)
            mapItemViews[0].Select();
    }

    protected override void Wake()
    {
        scroll = Child<ScrollArea>("root");
        bg = Child<Picture>("bg").Material!;
        regions = Child<MapRegions>("bg");
        Hook("closebtn", CloseWithAdverts);

        // Scrolling comes after this screen's step, and the ground must not lag a frame behind the tiles.
        scroll.Changed += _ => Step();
    }

    protected override void Step()
    {
        bg.Put("_Y", Content.Offset.Y / -1000);
        // The content moves down as the player climbs, so the height at the bottom edge of the
        // screen is the offset with its sign turned: an offset of -34400 shows height 34400.
        regions.Show(-Content.Offset.Y);
    }

    private void BuildTiles()
    {
        requaireRefreshUI = false;
        // Tiles are added in stage order, so a position in mapItemViews is also a stage index.
        // OnInit and the tutorial rely on that.
        for (var i = 0; i < Data.MapDatas.Length; i++)
        {
            var tile = Screens.CreateView<MapItemView>(UI_Type_Enum.E_MapItem)!;
            MyTools.AddChild_ClearAll(tile.Owner, Content, true);
            tile.InitUI(i);
            mapItemViews.Add(tile);
        }
    }
}
