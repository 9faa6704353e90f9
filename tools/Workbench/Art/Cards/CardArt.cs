using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Cards;

/// <summary>Builds the card pictures.</summary>
internal static class CardArt
{
    public static void Build(Predicate<string> wanted)
    {
        var faces = CardFace.ReadAll().Where(face => wanted(face.Slug)).ToLookup(face => Species.Exists(face.Slug));
        foreach (var face in faces[false])
            Console.WriteLine($"Skipped {face.Slug}: it has no sheet in art/species.");

        Parallel.ForEach(faces[true], face =>
            Write(Repository.Assets($"pictures/cards/{face.Slug}.webp"), canvas => CardPainter.PaintFace(canvas, face)));
        if (wanted("card_back"))
            Write(Repository.Assets("pictures/card_back.webp"), CardPainter.PaintBack);
    }

    /// <summary>Paints at twice the size and shrinks, which smooths the edges where many polygons and clips meet.</summary>
    public static void Write(string path, Action<SKCanvas> paint)
    {
        var (width, height) = (CardPainter.Width, CardPainter.Height);
        using var large = SKSurface.Create(new SKImageInfo(width * 2, height * 2, SKColorType.Rgba8888));
        large.Canvas.Scale(2);
        paint(large.Canvas);
        using var image = large.Snapshot();
        PictureFile.Write(path, width, height, canvas =>
            canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear)));
    }
}
