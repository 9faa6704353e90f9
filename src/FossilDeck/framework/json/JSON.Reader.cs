using System.Collections;
using System.Text;

namespace Orvel;

public static partial class JSON
{
    private sealed class Reader(string json)
    {
        private int position;
        private int depth;
        private bool tooDeep;

        public object? Read() => ParseValue(out var value) && !tooDeep ? value : null;

        /// <summary>False when no value begins here. A value that begins and then breaks off is a null.</summary>
        private bool ParseValue(out object? value)
        {
            value = null;
            switch (LookAhead())
            {
                case Token.CurlyOpen or Token.SquaredOpen:
                    tooDeep |= ++depth > MaxDepth;
                    if (!tooDeep) value = NextToken() == Token.CurlyOpen ? ParseObject() : ParseArray();
                    depth--;
                    return !tooDeep;
                case Token.String:
                    value = ParseString();
                    return true;
                case Token.Number:
                    value = ParseNumber();
                    return true;
                case Token.True or Token.False:
                    value = NextToken() == Token.True;
                    return true;
                case Token.Null:
                    NextToken();
                    return true;
                default:
                    return false;
            }
        }

        private Hashtable? ParseObject()
        {
            var table = new Hashtable();
            while (!TakeClosing(Token.CurlyClose))
            {
                if (LookAhead() == Token.None || ParseString() is not { } name) return null;
                if (NextToken() != Token.Colon || !ParseValue(out var value)) return null;
                table[name] = value;
            }
            return table;
        }

        private ArrayList? ParseArray()
        {
            var list = new ArrayList();
            while (!TakeClosing(Token.SquaredClose))
            {
                if (!ParseValue(out var value)) return null;
                list.Add(value);
            }
            return list;
        }

        /// <summary>Skips any commas, then takes the closing bracket if that comes next.</summary>
        private bool TakeClosing(Token bracket)
        {
            while (LookAhead() == Token.Comma) NextToken();
            return LookAhead() == bracket && NextToken() == bracket;
        }

        private string? ParseString()
        {
            EatWhitespace();
            position++;
            var text = new StringBuilder();
            char? highSurrogate = null;
            while (position < json.Length)
            {
                var c = json[position++];
                if (c == '"') return text.ToString();
                if (c != '\\')
                {
                    text.Append(c);
                    continue;
                }

                if (position == json.Length) return null;
                c = json[position++];
                if (c != 'u')
                {
                    text.Append(Unescape(c));
                    continue;
                }

                // Half a surrogate pair is no character, so escaped surrogates count only as a pair.
                if (json.Length - position < 4) return null;
                var unit = ParseCodeUnit();
                if (!char.IsSurrogate(unit)) text.Append(unit);
                else if (char.IsLowSurrogate(unit) && highSurrogate is { } high) text.Append(high).Append(unit);
                highSurrogate = char.IsHighSurrogate(unit) ? unit : null;
            }
            return null;
        }

        private static string Unescape(char c) => c switch
        {
            '"' => "\"",
            '\\' => "\\",
            '/' => "/",
            'b' => "\b",
            'f' => "\f",
            'n' => "\n",
            'r' => "\r",
            't' => "\t",
            _ => "",
        };

        private char ParseCodeUnit()
        {
            var unit = 0;
            foreach (var digit in json.AsSpan(position, 4))
                unit = unit * 16 + (char.IsAsciiHexDigit(digit) ? System.Uri.FromHex(digit) : 0);
            position += 4;
            return (char)unit;
        }

        private double ParseNumber()
        {
            EatWhitespace();
            var start = position;
            position = GetLastIndexOfNumber() + 1;
            return Invariant.Decimal<double>(json.AsSpan(start..position));
        }

        private int GetLastIndexOfNumber()
        {
            var length = json.AsSpan(position).IndexOfAnyExcept("0123456789+-.eE");
            return (length < 0 ? json.Length : position + length) - 1;
        }

        private void EatWhitespace()
        {
            while (position < json.Length && json[position] is ' ' or '\t' or '\n' or '\r') position++;
        }

        private Token LookAhead()
        {
            var start = position;
            var token = NextToken();
            position = start;
            return token;
        }

        private Token NextToken()
        {
            EatWhitespace();
            var (token, length) = json.AsSpan(position) switch
            {
                ['{', ..] => (Token.CurlyOpen, 1),
                ['}', ..] => (Token.CurlyClose, 1),
                ['[', ..] => (Token.SquaredOpen, 1),
                [']', ..] => (Token.SquaredClose, 1),
                [',', ..] => (Token.Comma, 1),
                [':', ..] => (Token.Colon, 1),
                ['"', ..] => (Token.String, 1),
                ['-' or (>= '0' and <= '9'), ..] => (Token.Number, 1),
                var rest when rest.StartsWith("false") => (Token.False, 5),
                var rest when rest.StartsWith("true") => (Token.True, 4),
                var rest when rest.StartsWith("null") => (Token.Null, 4),
                _ => (Token.None, 0),
            };
            position += length;
            return token;
        }
    }
}
