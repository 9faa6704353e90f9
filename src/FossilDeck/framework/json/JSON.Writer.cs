using System.Collections;
using System.Globalization;
using System.Text;

namespace Orvel;

public static partial class JSON
{
    /// <summary>Goes on after a value that cannot be written, so that one call logs every such value.</summary>
    private sealed class Writer
    {
        private readonly StringBuilder text = new(BUILDER_CAPACITY);
        private bool failed;
        private bool tooDeep;

        public string? Write(object? value)
        {
            SerializeValue(value, 0);
            return failed ? null : text.ToString();
        }

        private void SerializeValue(object? value, int depth)
        {
            switch (value)
            {
                case null: text.Append("null"); break;
                case Fragment fragment: text.Append(fragment.JsonString); break;
                case string s: SerializeString(s); break;
                case ICollection when depth == MaxDepth:
                    // Here the walk does stop: following every branch of a cycle to this depth would never end.
                    tooDeep = true;
                    Fail("Failed to serialize a cycle or too deep a nesting of type: ", value);
                    break;
                case IDictionary: SerializeObject(value, depth + 1); break;
                case ICollection: SerializeArray(value, depth + 1); break;
                case Enum member: text.Append(Invariant.Text(Number(member))); break;
                case bool flag: text.Append(flag ? "true" : "false"); break;
                case var _ when IsNumeric(value, out var number): text.Append(number); break;
                default: Fail("Failed to serialize type: ", value); break;
            }
        }

        private void SerializeObject(object table, int depth)
        {
            var entries = AOT.GetDictionaryEnumerator(table);
            if (entries is null)
            {
                Fail("Object does not implement IDictionaryEnumerator interface: ", table);
                return;
            }

            using var release = entries as IDisposable;
            text.Append('{');
            for (var separator = ""; !tooDeep && entries.MoveNext(); separator = ",")
            {
                text.Append(separator);
                SerializeString(Invariant.Text(entries.Key));
                text.Append(':');
                SerializeValue(entries.Value, depth);
            }
            text.Append('}');
        }

        private void SerializeArray(object collection, int depth)
        {
            var items = AOT.GetEnumerator(collection);
            if (items is null)
            {
                Fail("Object does not implement IEnumerable interface: ", collection);
                return;
            }

            using var release = items as IDisposable;
            text.Append('[');
            for (var separator = ""; !tooDeep && items.MoveNext(); separator = ",")
            {
                text.Append(separator);
                SerializeValue(items.Current, depth);
            }
            text.Append(']');
        }

        private void SerializeString(string value)
        {
            text.Append('"');
            foreach (var c in value)
            {
                _ = c switch
                {
                    '"' or '\\' => text.Append('\\').Append(c),
                    '\b' => text.Append(@"\b"),
                    '\t' => text.Append(@"\t"),
                    '\n' => text.Append(@"\n"),
                    '\f' => text.Append(@"\f"),
                    '\r' => text.Append(@"\r"),
                    >= ' ' and <= '~' => text.Append(c),
                    _ => text.Append($@"\u{(int)c:X4}"),
                };
            }
            text.Append('"');
        }

        /// <summary>The member's value in the width of its type, so that one beyond 32 bits is written whole.</summary>
        private static object Number(Enum member) =>
            Convert.ChangeType(member, member.GetTypeCode(), CultureInfo.InvariantCulture);

        private static bool IsNumeric(object value, out string number)
        {
            number = Invariant.Text(value);
            return Invariant.TryDecimal(number, out double parsed) && double.IsFinite(parsed);
        }

        private void Fail(string reason, object value)
        {
            failed = true;
            HDebug.LogError(reason + value.GetType().FullName);
        }
    }
}
