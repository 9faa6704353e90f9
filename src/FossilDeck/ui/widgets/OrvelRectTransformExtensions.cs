/// <summary>Sets an object's anchors or pivot by name. A preset without a meaning leaves them as they are.</summary>
public static class OrvelRectTransformExtensions
{
    public static void SetAnchor(this SceneObject source, AnchorPresets allign, int offsetX = 0, int offsetY = 0)
    {
        source.Offset = new Vector2(offsetX, offsetY);
        (source.LowerAnchor, source.UpperAnchor) = allign switch
        {
            >= AnchorPresets.TopLeft and <= AnchorPresets.BottomRight => (Point((int)allign), Point((int)allign)),
            AnchorPresets.VertStretchLeft => (new(0, 0), new(0, 1)),
            AnchorPresets.VertStretchRight => (new(1, 0), new(1, 1)),
            AnchorPresets.VertStretchCenter => (new(0.5f, 0), new(0.5f, 1)),
            AnchorPresets.HorStretchTop => (new(0, 1), new(1, 1)),
            AnchorPresets.HorStretchMiddle => (new(0, 0.5f), new(1, 0.5f)),
            AnchorPresets.HorStretchBottom => (new(0, 0), new(1, 0)),
            AnchorPresets.StretchAll => (Vector2.Zero, Vector2.One),
            _ => (source.LowerAnchor, source.UpperAnchor),
        };
    }

    public static void SetPivot(this SceneObject source, PivotPresets preset)
    {
        if (Enum.IsDefined(preset))
            source.Pivot = Point((int)preset);
    }

    /// <summary>The first nine presets of both kinds run in rows of three from the top left.</summary>
    private static Vector2 Point(int preset) => new(preset % 3 / 2f, 1 - preset / 3 / 2f);
}
