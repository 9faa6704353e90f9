/*
 * Carries the inherited style and position down the tree of a sheet. Styled and Moved return
 * changed copies, so a child's settings cannot leak to its siblings. Place, Scale and Colour then
 * apply what has been gathered to points, lengths and colour words.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Workbench.Art.Animals;

/// <summary>What an element of a sheet inherits from those around it.</summary>
internal sealed record Pen(Palette Palette)
{
    public Matrix3x2 Matrix { get; init; } = Matrix3x2.Identity;

    public string Fill { get; init; } = "skin";

    public float Ink { get; init; } = 1;

    public float Shade { get; init; } = 1;

    public float Opacity { get; init; } = 1;

    public bool Far { get; init; }

    public bool Fitted { get; init; } = true;

    /// <summary>
    /// The root of the area factor gives one length factor for uneven scales: 2 by 8 counts as 4.
    /// Abs allows for mirroring.
    /// </summary>
    public float Scale => MathF.Sqrt(Math.Abs(Matrix.GetDeterminant()));

    public Vector2 Place(Vector2 point) => Vector2.Transform(point, Matrix);

    public SKColor Colour(string text, XElement asker) => Palette.Step(Palette.Find(text, asker), Far ? -2.2f : 0);

    /// <summary>
    /// Vectors are rows here, so the local step applies first and the surrounding matrix after it.
    /// </summary>
    public Pen Moved(Matrix3x2 local) => this with { Matrix = local * Matrix };

    /// <summary>
    /// Swaps look up their colours in the palette from before the element, so "skin=bone bone=skin"
    /// exchanges the two. Opacity multiplies (0.5 inside 0.5 gives 0.25), while the other values
    /// replace what was inherited.
    /// </summary>
    public Pen Styled(XElement element) => this with
    {
        Palette = SheetElement.Words(element.Text("colours") ?? "").Aggregate(Palette, (palette, swap) => swap.Split('=') switch
        {
            [var name, var colour] => palette.With(name, Palette.Find(colour, element)),
            _ => throw element.Fault($"'{swap}' is not name=colour"),
        }),
        Fill = element.Text("fill") ?? Fill,
        Ink = element.Number("ink") ?? Ink,
        Shade = element.Number("shade") ?? Shade,
        Opacity = Opacity * (element.Number("opacity") ?? 1),
        Far = element.Flag("far", Far),
        Fitted = element.Flag("fit", Fitted),
    };
}
