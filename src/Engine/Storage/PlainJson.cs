/*
 * Converts single values to JSON text and back, and whole flat objects to and from file bytes.
 * ValueTable keeps the text: Write makes it when a value is set, TryRead parses it at each lookup,
 * and WriteObject and ReadObject carry the whole table to and from its file. The text has no type
 * tag, so the type asked for decides whether it fits. A misfit is null inside this class and false
 * from TryRead.
 */
using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Engine;

/// <summary>Plain values as JSON text: bool, int, float, string, local date-time, and arrays and lists of these.</summary>
internal static class PlainJson
{
    private static readonly JsonDocumentOptions Lenient =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// With the default encoder a letter such as é would be stored as an escape sequence.
    /// </summary>
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, which must happen before the buffer is
        // read.
        using (var writer = new Utf8JsonWriter(buffer, Readable))
            Write(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static bool TryRead<T>(string json, out T value)
    {
        using var document = JsonDocument.Parse(json);
        var read = Read(document.RootElement, typeof(T));
        value = read is null ? default! : (T)read;
        // A stored null also gives false, since null is the mark of a misfit.
        return read is not null;
    }

    /// <summary>One flat object with a key to each line.</summary>
    public static byte[] WriteObject(OrderedDictionary<string, string> members) =>
        Encoding.UTF8.GetBytes(
            $"{{\n{string.Join(",\n", members.Select(member => $"  {Write(member.Key)}: {member.Value}"))}\n}}\n");

    /// <summary>The members of an object, each as JSON text; null if the bytes are anything else.</summary>
    public static OrderedDictionary<string, string>? ReadObject(byte[] bytes)
    {
        // Decoding would silently turn bad bytes into replacement characters, so they are refused
        // first.
        if (!Utf8.IsValid(bytes))
            return null;

        try
        {
            using var document = JsonDocument.Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), Lenient);
            OrderedDictionary<string, string> members = [];
            // A repeated key keeps its last value; a root that is not an object throws here and
            // ends as null.
            foreach (var member in document.RootElement.EnumerateObject())
                members[member.Name] = Write(member.Value);
            return members;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int number: writer.WriteNumberValue(number); break;
            case float number: writer.WriteNumberValue(number); break;
            case string text: writer.WriteStringValue(text); break;
            // Dropping the kind leaves out the offset, so the clock reading is stored as it
            // stands.
            case DateTime time: writer.WriteStringValue(DateTime.SpecifyKind(time, DateTimeKind.Unspecified)); break;
            case JsonElement element: element.WriteTo(writer); break;
            case IList items:
                writer.WriteStartArray();
                foreach (var item in items)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            default: throw new ArgumentException($"A {value.GetType().Name} cannot be stored.", nameof(value));
        }
    }

    /// <summary>
    /// The type must match exactly: 2.5 or 3000000000 asked for as int gives null, while 2 fits int
    /// and float alike.
    /// </summary>
    private static object? Read(JsonElement json, Type type) => json.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
        JsonValueKind.Number when type == typeof(int) && json.TryGetInt32(out var number) => number,
        JsonValueKind.Number when type == typeof(float) && json.TryGetSingle(out var number) && float.IsFinite(number) => number,
        JsonValueKind.String when type == typeof(string) => json.GetString(),
        JsonValueKind.String when type == typeof(DateTime) => ReadLocalTime(json),
        JsonValueKind.Array when StoredMembers.ItemType(type) is { } itemType => ReadItems(json, type, itemType),
        _ => null,
    };

    private static DateTime? ReadLocalTime(JsonElement json)
    {
        if (!json.TryGetDateTime(out var time))
            return null;

        // Only text with Z or an offset is converted: 12:00Z reads as 14:00 where local time is
        // two hours ahead.
        return time.Kind == DateTimeKind.Unspecified || !json.TryGetDateTimeOffset(out var moment)
            ? time
            : TimeZoneInfo.ConvertTime(moment, Clock.Source.LocalTimeZone).DateTime;
    }

    private static IList? ReadItems(JsonElement json, Type type, Type itemType)
    {
        var plainType = Nullable.GetUnderlyingType(itemType) ?? itemType;
        List<object?> items = [.. json.EnumerateArray().Select(item => Read(item, plainType))];
        // From [1,"x",3] come 1, null and 3: int[] cannot hold the null and is refused whole,
        // while int?[] goes on with all three.
        if (itemType.IsValueType && plainType == itemType && items.Contains(null))
            return null;

        return StoredMembers.Collect(type, items);
    }
}
