/*
 * Defines a "cards" command that draws the chosen cards into a temporary folder and joins them
 * into one contact sheet. Create binds the arguments to Draw, which renders the slugs in parallel
 * through Paint and then passes the picture paths to ContactSheet. The parallel step must finish
 * first, because the sheet reads those files back.
 */
using System.CommandLine;
using SkiaSharp;
using Workbench.Art.Animals;

namespace Workbench.Art.Cards;

/// <summary>Shows an artist the cards as their sheets now stand, without touching <c>assets/</c>.</summary>
internal static class PreviewCommand
{
    private const string Back = "card_back";

    public static Command Create()
    {
        Argument<string> output = new("png") { Description = "The contact sheet to write." };
        Argument<string[]> slugs = new("species") { Description = $"Sheets to draw, or {Back}. Default: every sheet." };
        Option<int> width = new("--width") { Description = "Width of each card.", DefaultValueFactory = _ => 500 };
        Option<bool> grid = new("--grid") { Description = "Draw the bare animals under their sheets' coordinates." };

        Command command = new("cards", "Draw chosen species to a contact sheet.") { output, slugs, width, grid };
        // The list pattern needs at least one element, so a null and an empty species list both
        // fall back to every slug.
        command.SetAction(line => Draw(
            line.GetRequiredValue(output),
            line.GetValue(slugs) is [_, ..] chosen ? chosen : [.. Species.Slugs],
            line.GetValue(width),
            line.GetValue(grid)));
        return command;
    }

    private static int Draw(string output, string[] slugs, int width, bool grid)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var pictures = Array.ConvertAll(slugs, slug => Path.Combine(folder.FullName, $"{slug}.png"));
            Parallel.For(0, slugs.Length, i => CardArt.Write(pictures[i], canvas => Paint(canvas, slugs[i], grid)));
            // As many cells as fit in 2000 pixels, gaps not counted, but no more than there are
            // cards: width 500 gives 4 columns, or 2 for two slugs.
            var columns = Math.Clamp(2000 / width, 1, slugs.Length);
            ContactSheet.Write(output, pictures, columns, width, width * CardPainter.Height / CardPainter.Width);
            return 0;
        }
        catch (AggregateException faults) when (faults.InnerExceptions.All(fault => fault is InvalidDataException or IOException))
        {
            // Parallel.For gathers what its workers throw, so several faulty sheets can be
            // reported in one run. An aggregate that holds another kind of exception passes the
            // filter by and propagates.
            foreach (var fault in faults.InnerExceptions)
                Console.Error.WriteLine(fault.Message);
            return 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Paint(SKCanvas canvas, string slug, bool grid)
    {
        // The back is tested first, so the grid option has no effect on it.
        if (slug == Back)
            CardPainter.PaintBack(canvas);
        else if (grid)
            SketchPainter.Paint(canvas, new Species(slug));
        else
            CardPainter.PaintFace(canvas, CardFace.ReadAll().Find(face => face.Slug == slug) ?? throw NotInTable(slug));
    }

    private static InvalidDataException NotInTable(string slug) => new($"The card table has no '{slug}'.");
}
