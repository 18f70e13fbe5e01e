/*
 * Turns a PreferenceValues into UTF-8 JSON and back, keeping no state between calls. Encode writes
 * the three sections in a fixed order, each with its keys put through Sorted. TryDecode walks the
 * tokens forward once through Next and Expect, filling a fresh PreferenceValues, and turns what
 * those helpers throw into false and a message. The reader is a struct, so helpers take it by ref;
 * a copy would advance and leave the caller at the old token.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cordon.Engine.Storage.Preferences;

/// <summary>
/// The text of prefs.json: <c>{"ints":{…},"floats":{…},"strings":{…}}</c>, keys in ordinal order so
/// the same values always give the same bytes. Floats read back to the very same bits; the ones
/// JSON has no number for are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
public static class PreferenceCodec
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    public static byte[] Encode(PreferenceValues values)
    {
        // Only a starting size, as the buffer grows when needed: 10 values ask for 256 + 10 * 32 =
        // 576 bytes.
        var buffer = new ArrayBufferWriter<byte>(256 + values.Count * 32);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach (var key in Sorted(values.Ints.Keys))
                writer.WriteNumber(key, values.Ints[key]);
            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach (var key in Sorted(values.Floats.Keys))
            {
                var value = values.Floats[key];
                // WriteNumber throws on NaN and the infinities, so those go out as strings that
                // ReadFloat must recognise.
                if (float.IsFinite(value))
                    writer.WriteNumber(key, value);
                else
                    writer.WriteString(key, NonFiniteName(value));
            }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var key in Sorted(values.Strings.Keys))
                writer.WriteString(key, values.Strings[key]);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // Read only after the using block, because disposing the writer flushes its last bytes
        // into the buffer.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads the whole text or nothing: any flaw (bad JSON, a value of the wrong kind, an integer
    /// out of range) refuses the file, because a half-read store is worse than the last good copy.
    /// </summary>
    public static bool TryDecode(
        ReadOnlySpan<byte> bytes,
        out PreferenceValues values,
        out string error
    )
    {
        values = new PreferenceValues();
        error = "";
        // GetInt32 throws FormatException for 2147483648 or 1.5 and InvalidOperationException for
        // a token that is no number, so both count as flaws beside JsonException.
        try
        {
            var reader = new Utf8JsonReader(bytes);
            Expect(ref reader, JsonTokenType.StartObject);
            while (Next(ref reader) != JsonTokenType.EndObject)
            {
                var section = reader.GetString();
                Expect(ref reader, JsonTokenType.StartObject);
                while (Next(ref reader) != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    Next(ref reader);
                    switch (section)
                    {
                        case "ints":
                            // Clears the key from all three maps, so a key repeated in another
                            // section keeps its last value: "a" under ints and then under strings
                            // ends as a string only.
                            values.Remove(key);
                            values.Ints[key] = reader.GetInt32();
                            break;
                        case "floats":
                            values.Remove(key);
                            values.Floats[key] = ReadFloat(ref reader);
                            break;
                        case "strings":
                            values.Remove(key);
                            values.Strings[key] =
                                reader.TokenType == JsonTokenType.String
                                    ? reader.GetString()!
                                    : throw new JsonException($"'{key}' is not a string");
                            break;
                        default:
                            // A section a later build added: keep reading, the values are not ours.
                            reader.Skip();
                            break;
                    }
                }
            }
            if (reader.Read())
                throw new JsonException("text after the end of the object");
            return true;
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or InvalidOperationException)
        {
            // Drops the values gathered before the flaw, so the caller gets an empty set.
            values = new PreferenceValues();
            error = exception.Message;
            return false;
        }
    }

    private static float ReadFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return reader.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                var other => throw new JsonException($"'{other}' is not a float"),
            };
        }
        return reader.GetSingle();
    }

    /// <summary>
    /// NaN is tested first because NaN &gt; 0 is false and would fall through to "-Infinity".
    /// </summary>
    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? "NaN"
        : value > 0 ? "Infinity"
        : "-Infinity";

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("the text ends too soon");

    /// <summary>
    /// Advances one token before checking it, so the reader then stands on the expected token.
    /// </summary>
    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (Next(ref reader) != type)
            throw new JsonException($"expected {type}, found {reader.TokenType}");
    }

    /// <summary>
    /// Ordinal order compares character codes whatever the machine's culture, so "B" (66) comes
    /// before "a" (97).
    /// </summary>
    private static string[] Sorted(IEnumerable<string> keys)
    {
        var sorted = keys.ToArray();
        Array.Sort(sorted, StringComparer.Ordinal);
        return sorted;
    }
}
