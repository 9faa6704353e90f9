/*
 * Arranges picture files that already exist in a grid, with each file's name as its caption. The
 * sheet's size is worked out from the picture count before PictureFile runs the drawing callback,
 * which then loads, clips and captions the pictures row by row.
 */
using SkiaSharp;

namespace Workbench.Art;

/// <summary>Lays pictures side by side under their names, to be judged by eye.</summary>
internal static class ContactSheet
{
    private const int Gap = 8;
    private const int CaptionHeight = 18;

    public static void Write(
        string path, IReadOnlyList<string> pictures, int columns, int cellWidth, int cellHeight, bool round = false)
    {
        var (stepX, stepY) = (cellWidth + Gap, cellHeight + CaptionHeight + Gap);
        // Rounds up, so 9 pictures in 4 columns take (9 + 3) / 4 = 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        // Each step already includes the gap after its cell; the extra one is the margin at the
        // left and top.
        PictureFile.Write(path, columns * stepX + Gap, rows * stepY + Gap, canvas =>
        {
            using var font = new SKFont(Lettering.Typeface, 12);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Clear(new SKColor(0x3C, 0x4A, 0x66));
            for (var i = 0; i < pictures.Count; i++)
            {
                var cell = SKRect.Create(Gap + i % columns * stepX, Gap + i / columns * stepY, cellWidth, cellHeight);
                using var image = SKImage.FromEncodedData(pictures[i]);
                var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
                // Half the width as radius turns a square cell into a circle; zero leaves a plain
                // rectangle.
                using var mask = new SKRoundRect(cell, round ? cellWidth / 2f : 0);
                // Clips only ever shrink, so without Save and Restore the caption and the next
                // cells would be cut away.
                canvas.Save();
                canvas.ClipRoundRect(mask, antialias: true);
                canvas.DrawImage(image, cell.AspectFit(new SKSize(image.Width, image.Height)), smooth);
                canvas.Restore();
                var caption = Path.GetFileNameWithoutExtension(pictures[i]);
                canvas.DrawText(caption, cell.MidX, cell.Bottom + CaptionHeight - 4, SKTextAlign.Center, font, white);
            }
        });
    }
}
