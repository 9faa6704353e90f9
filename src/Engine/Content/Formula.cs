/*
 * Evaluates a short arithmetic text by recursive descent. Evaluate calls Sum, which reads its
 * terms through Product, which reads its operands through Factor, which returns to Sum for a
 * bracket; this layering makes multiplication and division bind tighter than addition. They all
 * advance the shared position, so an instance serves a single evaluation.
 */
using System.Globalization;

namespace Engine;

/// <summary>The arithmetic of <c>${…}</c>: numbers, names, brackets, + - * / % and \ for whole division.</summary>
internal sealed class Formula
{
    private const int Longest = 200;

    private readonly string text;
    private readonly Dictionary<string, string> names;
    private int at;

    private Formula(string text, Dictionary<string, string> names) => (this.text, this.names) = (text.Replace(" ", ""), names);

    /// <summary>
    /// The zero character marks the end, so the parsing methods can look ahead without testing the
    /// length.
    /// </summary>
    private char Next => at < text.Length ? text[at] : '\0';

    /// <exception cref="FormatException">The text is no formula, or names something that is no number.</exception>
    public static double Evaluate(string text, Dictionary<string, string> names)
    {
        if (text.Length > Longest)
            throw new FormatException("the formula is too long.");

        var formula = new Formula(text, names);
        var value = formula.Sum();
        // Whatever the grammar could not use, such as the bracket in "2)", is refused here.
        // Rounding removes binary noise, so 0.1+0.2 gives 0.3.
        return formula.Next == '\0' ? Math.Round(value, 4) : throw new FormatException($"unexpected \"{formula.Next}\".");
    }

    private double Sum()
    {
        var value = Product();
        while (Next is '+' or '-')
            value += text[at++] == '+' ? Product() : -Product();
        return value;
    }

    private double Product()
    {
        var value = Factor();
        while (Next is '*' or '/' or '%' or '\\')
        {
            // Operators apply from left to right, so 7\2*3 is 3*3 = 9. Whole division rounds down,
            // not towards zero: -7\2 is -4.
            value = text[at++] switch
            {
                '*' => value * Factor(),
                '/' => value / Factor(),
                '%' => value % Factor(),
                _ => Math.Floor(value / Factor()),
            };
        }

        return value;
    }

    private double Factor()
    {
        if (Take('-'))
            return -Factor();
        if (Take('('))
        {
            var inner = Sum();
            return Take(')') ? inner : throw new FormatException("a bracket is not closed.");
        }

        var start = at;
        while (char.IsLetterOrDigit(Next) || Next == '.')
            at++;
        var word = text[start..at];
        // A name's text must itself be a number; it is not evaluated as a further formula.
        return double.TryParse(names.GetValueOrDefault(word, word), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{word}\" is neither a number nor a name for one.");
    }

    private bool Take(char sign)
    {
        var isNext = Next == sign;
        at += isNext ? 1 : 0;
        return isNext;
    }
}
