/*
 * Reads the card table into one record per row, for the painter to print.
 */
using System.Xml.Linq;

namespace Workbench.Art.Cards;

/// <summary>What the card table prints on one card.</summary>
internal sealed record CardFace(string Slug, string Name, string Quality, int Stars, int Attack, int Defence)
{
    /// <summary>
    /// Only the part of "card" after the last slash becomes the slug. A missing number throws at
    /// the cast, while a missing text passes through as null.
    /// </summary>
    public static List<CardFace> ReadAll() =>
    [
        .. XDocument.Load(Repository.Assets("Data/data_dinosaur_all.xml")).Descendants("DinosaurData").Select(row => new CardFace(
            Path.GetFileName((string)row.Attribute("card")!),
            (string)row.Attribute("name")!,
            (string)row.Attribute("quality")!,
            (int)row.Attribute("qualityNumber")!,
            (int)row.Attribute("attack")!,
            (int)row.Attribute("defence")!)),
    ];
}
