/*
 * Turns marked-up text into measured characters: Read takes out the colour tags and asks the font
 * for the glyph and advance of each rune left. TextBlock passes the list to LineBreaker, then
 * draws neighbours of equal colour as one run.
 */
using System.Text;

namespace Engine;

/// <summary>One character of a text, with its width in font sizes and the colour that markup gave it.</summary>
internal readonly record struct Letter(Rune Rune, ushort Glyph, float Advance, Color? Color)
{
    private const string OpenColor = "<color=";
    private const string CloseColor = "</color>";

    public static List<Letter> Read(ReadOnlySpan<char> text, Font font)
    {
        List<Letter> letters = new(text.Length);
        Color? color = null;
        while (!text.IsEmpty)
        {
            // A tag with no '>' or an unreadable colour falls through and is shown as ordinary
            // letters.
            if (text.StartsWith(OpenColor) && text.IndexOf('>') is > 0 and var end
                && Engine.Color.TryParse(text[OpenColor.Length..end], out var opened))
            {
                color = opened;
                text = text[(end + 1)..];
            }
            else if (color is not null && text.StartsWith(CloseColor))
            {
                // Colours do not nest: closing returns to null, the label's own colour, whatever
                // was opened before.
                color = null;
                text = text[CloseColor.Length..];
            }
            else
            {
                // The length is 2 for a surrogate pair, so one letter may take two chars.
                Rune.DecodeFromUtf16(text, out var rune, out var length);
                var (glyph, advance) = font.Measure(rune);
                letters.Add(new Letter(rune, glyph, advance, color));
                text = text[length..];
            }
        }

        return letters;
    }
}
