/*
 * Selects the wanted cards, reports those without a species sheet and writes the others and the
 * common back as pictures.
 */
using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Cards;

/// <summary>Builds the card pictures.</summary>
internal static class CardArt
{
    public static void Build(Predicate<string> wanted)
    {
        // The lookup splits the faces by whether a sheet exists, and a side with no faces yields
        // an empty sequence, not an error.
        var faces = CardFace.ReadAll().Where(face => wanted(face.Slug)).ToLookup(face => Species.Exists(face.Slug));
        foreach (var face in faces[false])
            Console.WriteLine($"Skipped {face.Slug}: it has no sheet in art/species.");

        // Faces are painted in parallel, each with its own species and frame. Static state that
        // the painters reach is shared between threads and must not change meanwhile.
        Parallel.ForEach(faces[true], face =>
            Write(Repository.Assets($"pictures/cards/{face.Slug}.webp"), canvas => CardPainter.PaintFace(canvas, face)));
        if (wanted("card_back"))
            Write(Repository.Assets("pictures/card_back.webp"), CardPainter.PaintBack);
    }

    public static void Write(string path, Action<SKCanvas> paint) =>
        PictureFile.WriteSmoothed(path, CardPainter.Width, CardPainter.Height, paint);
}
