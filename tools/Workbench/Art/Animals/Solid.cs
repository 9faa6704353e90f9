using SkiaSharp;

namespace Workbench.Art.Animals;

/// <summary>One painted area of a figure, in the sheet's coordinates, with the markings that are clipped inside it.</summary>
internal sealed record Solid(Outline Outline, SKColor Fill)
{
    /// <summary>Weight of the outline: 1 is the usual, 0 none.</summary>
    public float Ink { get; init; }

    /// <summary>Depth of the shadow band and rim light: 1 is the usual, 0 flat.</summary>
    public float Shade { get; init; }

    public float Blur { get; init; }

    public float Opacity { get; init; } = 1;

    /// <summary>A second colour that the fill turns into between two points.</summary>
    public (SKColor Colour, Vector2 From, Vector2 To)? Tip { get; init; }

    /// <summary>The disc in which a limb melts into whatever lies behind it.</summary>
    public (Vector2 Centre, float Radius)? Fade { get; init; }

    /// <summary>False for what may run out of the frame when the figure is fitted.</summary>
    public bool Fitted { get; init; } = true;

    public IReadOnlyList<Solid> Markings { get; init; } = [];
}
