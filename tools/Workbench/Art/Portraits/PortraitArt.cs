namespace Workbench.Art.Portraits;

/// <summary>Builds the players' portraits: opaque squares, which the screens mask to a circle.</summary>
internal static class PortraitArt
{
    private const int Size = 208;
    private const int Quality = 72;

    public static void Build(Predicate<string> wanted) =>
        Parallel.ForEach(Portrait.ReadAll().Where(portrait => wanted(portrait.Number)), portrait =>
        {
            var path = Repository.Assets($"pictures/portraits/{portrait.Number}.webp");
            PictureFile.WriteSmoothed(path, Size, Size, canvas => portrait.Paint(canvas, Size), Quality);
        });
}
