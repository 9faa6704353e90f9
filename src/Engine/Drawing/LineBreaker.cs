/*
 * Fills each line greedily until the next letter would pass the limit, then goes back to the last
 * permitted break. Widths and limit are in font sizes, so TextBlock can try a smaller font on the
 * same letters by raising the limit.
 */
using System.Text;

namespace Engine;

/// <param name="End">One past the last letter.</param>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Breaks Chinese text anywhere but inside a Latin word or a number, before closing marks or after opening ones.</summary>
internal static class LineBreaker
{
    private const string Closing = "，。、；：？！）》」』】”’…,.;:?!)%";
    private const string Opening = "（《「『【“‘(";

    public static List<TextLine> Break(List<Letter> letters, float limit)
    {
        List<TextLine> lines = [];
        var (start, lastChance, width) = (0, 0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].Rune.Value == '\n')
            {
                EndLine(i, next: i + 1);
                continue;
            }

            // A chance left from an earlier line is never past start, so it needs no reset.
            if (i > start && MayBreakBetween(letters[i - 1].Rune, letters[i].Rune))
                lastChance = i;
            width += letters[i].Advance;
            if (width > limit && i > start)
            {
                // With no chance in the line, a long word is cut at i. For three Chinese
                // characters of advance 1 and limit 2.5, i = 2 overflows, the line is 0..2, and i
                // resumes at 2.
                var end = lastChance > start ? lastChance : i;
                EndLine(end, next: end);
                i = end - 1;
            }
        }

        // Even an empty text yields one line, which TextBlock's Max over the lines needs.
        EndLine(letters.Count, letters.Count);
        return lines;

        void EndLine(int end, int next)
        {
            // Summed afresh, since the running width includes letters beyond the break.
            var length = 0f;
            for (var i = start; i < end; i++)
                length += letters[i].Advance;
            lines.Add(new TextLine(start, end, length));
            (start, width) = (next, 0);
        }
    }

    private static bool MayBreakBetween(Rune before, Rune after) =>
        !(IsInWord(before) && IsInWord(after)) && after.Value != ' ' && !IsAmong(Closing, after) && !IsAmong(Opening, before);

    private static bool IsInWord(Rune rune) => rune.IsAscii && rune.Value != ' ';

    private static bool IsAmong(string marks, Rune rune) => rune.IsBmp && marks.Contains((char)rune.Value);
}
