/*
 * Walks a value recursively and sends it to the JSON writer according to the kind of its shape.
 * The root's shape comes from the caller; below it, members and elements use their declared types,
 * so a derived record held in a member is written with the declared type's members. The byName
 * flag travels through nullables and collections down to WriteEnum, and each record member sets it
 * afresh. Nothing is rolled back on an error: tokens already written stay in the writer.
 */
using System.Collections;
using System.Text.Json;

namespace Cordon.Engine.Storage.Json;

/// <summary>Writes a value by its declared type's shape.</summary>
internal static class JsonValueWriter
{
    /// <summary>
    /// Shared with JsonValueReader, so both sides count levels against the same number.
    /// </summary>
    public const int MaxDepth = 64;

    public static void Write(
        Utf8JsonWriter writer,
        object? value,
        ValueShape shape,
        bool byName,
        int depth
    )
    {
        // A record that holds itself would otherwise recurse until the stack overflows, which
        // cannot be caught; here it ends in an exception at depth 65.
        if (depth > MaxDepth)
            throw new JsonException(
                $"Json: more than {MaxDepth} levels deep; does a record hold itself?"
            );
        switch (shape.Kind)
        {
            case ValueKind.Boolean:
                writer.WriteBooleanValue((bool)value!);
                break;
            case ValueKind.Signed:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
            case ValueKind.Unsigned:
                writer.WriteNumberValue(Convert.ToUInt64(value));
                break;
            case ValueKind.Single:
                var single = (float)value!;
                // WriteNumberValue throws on NaN and the infinities, so those go out as strings
                // that ReadNonFinite understands.
                if (float.IsFinite(single))
                    writer.WriteNumberValue(single);
                else
                    writer.WriteStringValue(NonFinite(single));
                break;
            case ValueKind.Double:
                var number = (double)value!;
                if (double.IsFinite(number))
                    writer.WriteNumberValue(number);
                else
                    writer.WriteStringValue(NonFinite(number));
                break;
            case ValueKind.Decimal:
                writer.WriteNumberValue((decimal)value!);
                break;
            case ValueKind.String:
                if (value is null)
                    writer.WriteNullValue();
                else
                    writer.WriteStringValue((string)value);
                break;
            case ValueKind.Char:
                writer.WriteStringValue(value!.ToString());
                break;
            case ValueKind.Enum:
                WriteEnum(writer, value!, shape, byName);
                break;
            // A boxed nullable is simply its inner value, so it can be passed on unchanged, at the
            // same depth.
            case ValueKind.Nullable:
                if (value is null)
                    writer.WriteNullValue();
                else
                    Write(writer, value, ValueShape.Of(shape.Element!), byName, depth);
                break;
            case ValueKind.Array:
            case ValueKind.List:
                // A missing collection is stored as an empty one, so readers never meet null.
                writer.WriteStartArray();
                if (value is IList list)
                {
                    // One shape, taken from the declared element type, serves all the items, and
                    // byName goes along so that a list of enums follows its member's marking.
                    var element = ValueShape.Of(shape.Element!);
                    foreach (var item in list)
                        Write(writer, item, element, byName, depth + 1);
                }
                writer.WriteEndArray();
                break;
            case ValueKind.Record:
                if (value is null)
                {
                    writer.WriteNullValue();
                    break;
                }
                writer.WriteStartObject();
                foreach (var member in shape.Record.Members)
                {
                    writer.WritePropertyName(member.EncodedName);
                    // The member's own EnumByName replaces the flag passed in, so marking a member
                    // that holds a record does not reach the enums inside that record.
                    Write(
                        writer,
                        member.Field.GetValue(value),
                        member.Shape,
                        member.EnumByName,
                        depth + 1
                    );
                }
                writer.WriteEndObject();
                break;
        }
    }

    private static void WriteEnum(
        Utf8JsonWriter writer,
        object value,
        ValueShape shape,
        bool byName
    )
    {
        if (byName)
        {
            // ToString gives digits for a value without a name and "A, B" for combined flags;
            // Enum.TryParse reads both back.
            writer.WriteStringValue(value.ToString());
            return;
        }
        // Convert.ToInt64 would overflow on a ulong enum above long.MaxValue, so unsigned enums
        // take the unsigned path.
        var underlying = Enum.GetUnderlyingType(shape.Type);
        if (
            underlying == typeof(ulong)
            || underlying == typeof(uint)
            || underlying == typeof(ushort)
            || underlying == typeof(byte)
        )
            writer.WriteNumberValue(Convert.ToUInt64(value));
        else
            writer.WriteNumberValue(Convert.ToInt64(value));
    }

    // JSON has no number for these; the text names read back to the same value.
    internal static string NonFinite(double value) =>
        double.IsNaN(value) ? "NaN"
        : value > 0 ? "Infinity"
        : "-Infinity";
}
