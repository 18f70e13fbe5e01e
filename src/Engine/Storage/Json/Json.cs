using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cordon.Engine.Storage.Json;

/// <summary>
/// The JSON of plain records, as the preference store and remote tables keep them: compact,
/// members in declaration order under the code's names, 64-bit integers exact, floats that read
/// back to the same bits, enums as numbers unless marked <see cref="StoredByNameAttribute"/>.
/// Errors are <see cref="JsonException"/>s naming the member at fault; a type that cannot be
/// stored is a <see cref="NotSupportedException"/>.
/// </summary>
public static class Json
{
    internal static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    public static string ToJson<T>(T value)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            Write(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Writes one value; a record by its own type, so a derived record keeps its members.</summary>
    public static void Write<T>(Utf8JsonWriter writer, T value)
    {
        var type = value?.GetType() ?? typeof(T);
        JsonValueWriter.Write(writer, value, ValueShape.Of(type), false, 0);
    }

    public static T FromJson<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reader = Start(text);
        var value = JsonValueReader.Read(ref reader, ValueShape.Of(typeof(T)), "", 0);
        End(ref reader);
        return value is null && default(T) is not null
            ? throw new JsonException("Json: the text is null")
            : (T)value!;
    }

    /// <summary>
    /// Writes the members the text names onto <paramref name="target"/>; the rest keep their
    /// values. Records inside are overwritten the same way; arrays and lists are replaced whole.
    /// The text is read to its end before anything changes, so on an error nothing has.
    /// </summary>
    public static void Overwrite<T>(string text, T target)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(target);
        var shape = ValueShape.Of(target.GetType());
        if (shape.Kind != ValueKind.Record)
            throw new NotSupportedException(
                $"Json->Overwrite: {target.GetType()} is not a record; only records are overwritten"
            );
        var reader = Start(text);
        var plan = JsonValueReader.ReadPlan(ref reader, shape.Record, target, "", 0);
        End(ref reader);
        plan.Apply(target);
    }

    private static Utf8JsonReader Start(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        JsonValueReader.Next(ref reader, "");
        return reader;
    }

    private static void End(ref Utf8JsonReader reader)
    {
        if (reader.Read())
            throw new JsonException("Json: text after the end of the value");
    }
}
