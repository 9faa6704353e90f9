/*
 * Paints what lies behind the animal on a card: a radial sky, rays from the sun, then the
 * habitat's figures on top. The sheet is loaded on construction, so an unknown habitat throws
 * before anything is drawn. The quality's look supplies colours and ray count, and the habitat may
 * override the palette and the sky.
 */
using System.Xml.Linq;
using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Cards;

/// <summary>A habitat from <c>art/cards/habitats</c> under the sky of a quality.</summary>
internal sealed class Backdrop(string habitat, QualityLook look)
{
    private static readonly SKPoint Sun = new(320, 320);

    private readonly XElement sheet = File.Exists(PathOf(habitat))
        ? SheetElement.Load(PathOf(habitat))
        : throw new InvalidDataException($"There is no habitat '{habitat}'.");

    public void Paint(SKCanvas canvas, bool mirrored)
    {
        var palette = look.Palette.With(sheet.Element("palette"));
        var sky = SheetElement.Words(sheet.Text("sky") ?? "").Select(colour => palette.Find(colour, sheet)).ToArray();
        // Just two sky colours replace those of the quality; with any other number its own glow
        // and sky stay.
        var (glow, edge) = sky is [var inner, var outer] ? (inner, outer) : (look.Glow, look.Sky);
        // More rays tint the corners more: 11 rays go halfway to the ribbon colour. A habitat that
        // names sky colours gets no tint.
        var corner = Palette.Mix(edge, look.Ribbon, sky.Length > 0 ? 0 : look.Rays / 22f);
        using var light = SKShader.CreateRadialGradient(
            Sun, 440, [glow, edge, corner], [0.15f, 0.7f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = light };
        canvas.DrawPaint(paint);
        PaintRays(canvas);

        canvas.Save();
        // Flips about the card's middle, so x = 100 lands on 500. The sky and rays are already
        // painted and stay as they are.
        if (mirrored)
            canvas.Scale(-1, 1, CardPainter.Width / 2f, 0);
        new FigurePainter(canvas, 3).Paint(FigureReader.Read(sheet, palette));
        canvas.Restore();
    }

    private static string PathOf(string habitat) => Repository.Art($"cards/habitats/{habitat}.xml");

    private void PaintRays(SKCanvas canvas)
    {
        // The alpha is cast to a byte, so up to 85 rays fit.
        using var paint = new SKPaint { IsAntialias = true, Color = look.Glow.WithAlpha((byte)(look.Rays * 3)) };
        for (var i = 0; i < look.Rays; i++)
        {
            var (sun, step) = (new Vector2(Sun.X, Sun.Y), MathF.Tau / look.Rays);
            // Each ray fills 45% of its step: with 12 rays, 13.5 of every 30 degrees.
            var (left, right) = (Outline.Direction(i * step), Outline.Direction((i + 0.45f) * step));
            using var ray = new Outline([[sun, sun + 600 * left, sun + 600 * right]]).ToPath();
            canvas.DrawPath(ray, paint);
        }
    }
}
