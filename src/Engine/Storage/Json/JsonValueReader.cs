/*
 * Turns JSON tokens into values by switching on the kind of the shape asked for, recursing for
 * elements and members. Read returns a whole value, while an object goes through ReadPlan, which
 * gathers member changes into a RecordPlan; the plan of a fresh record is applied at once, that of
 * an existing one is left to the caller. Each read starts with the reader on the value's first
 * token and leaves it on the last, so callers step between values with Next. The path only serves
 * error messages, and depth counts nesting from 0.
 */
using System.Collections;
using System.Text.Json;

namespace Cordon.Engine.Storage.Json;

/// <summary>
/// Reads values by their declared type's shape. New records, arrays and lists are built whole;
/// existing records are only planned (<see cref="RecordPlan"/>), never changed here.
/// </summary>
internal static class JsonValueReader
{
    /// <summary>Reads the value whose first token the reader stands on.</summary>
    public static object? Read(ref Utf8JsonReader reader, ValueShape shape, string path, int depth)
    {
        // Depth goes up by one for a member or an element but not for a nullable, and shares its
        // limit with the writer.
        if (depth > JsonValueWriter.MaxDepth)
            throw Error(path, $"more than {JsonValueWriter.MaxDepth} levels deep");
        var token = reader.TokenType;
        switch (shape.Kind)
        {
            case ValueKind.Boolean:
                return token switch
                {
                    JsonTokenType.True => true,
                    JsonTokenType.False => false,
                    _ => throw Expected(path, "true or false", token),
                };
            case ValueKind.Signed:
            case ValueKind.Unsigned:
                return ReadInteger(ref reader, shape.Type, path);
            // A number too large for a float, such as 1e39, may parse to infinity; the finite test
            // sends it on to ReadNonFinite, which refuses any number token. Infinity and NaN
            // therefore come in only by their text names.
            case ValueKind.Single:
                if (
                    token == JsonTokenType.Number
                    && reader.TryGetSingle(out var single)
                    && float.IsFinite(single)
                )
                    return single;
                return (float)ReadNonFinite(ref reader, path);
            case ValueKind.Double:
                if (
                    token == JsonTokenType.Number
                    && reader.TryGetDouble(out var number)
                    && double.IsFinite(number)
                )
                    return number;
                return ReadNonFinite(ref reader, path);
            case ValueKind.Decimal:
                return token == JsonTokenType.Number && reader.TryGetDecimal(out var exact)
                    ? exact
                    : throw Expected(path, "a number", token);
            case ValueKind.String:
                return token switch
                {
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.Null => null,
                    _ => throw Expected(path, "a string", token),
                };
            // Length counts UTF-16 units, so an emoji outside the basic plane has length 2 and is
            // refused, as is an empty string. The token is tested first because GetString throws a
            // different exception on a number.
            case ValueKind.Char:
                return token == JsonTokenType.String && reader.GetString() is { Length: 1 } text
                    ? text[0]
                    : throw Expected(path, "a one-character string", token);
            case ValueKind.Enum:
                return ReadEnum(ref reader, shape.Type, path);
            // The wrapper adds no level to the JSON, so depth stays the same; null is settled here
            // and the element's own shape reads anything else.
            case ValueKind.Nullable:
                return token == JsonTokenType.Null
                    ? null
                    : Read(ref reader, ValueShape.Of(shape.Element!), path, depth);
            case ValueKind.Array:
            case ValueKind.List:
                return ReadCollection(ref reader, shape, path, depth);
            default:
                if (token == JsonTokenType.Null)
                    return null;
                // With no existing record to compare against, nested records are also built whole.
                // ReadPlan returns only after the closing brace, so a bad member throws before any
                // field of the new record is set.
                var record = shape.Record.Create();
                ReadPlan(ref reader, shape.Record, null, path, depth).Apply(record);
                return record;
        }
    }

    /// <summary>
    /// Plans the changes an object text makes. Members found in <paramref name="existing"/> that
    /// hold a record are planned in place; arrays and everything else are replaced whole.
    /// </summary>
    public static RecordPlan ReadPlan(
        ref Utf8JsonReader reader,
        RecordContract contract,
        object? existing,
        string path,
        int depth
    )
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Expected(path, "an object", reader.TokenType);
        var plan = new RecordPlan();
        // Next throws if the text runs out, so the loop can only stop on the closing brace, and
        // the reader is left standing there.
        while (Next(ref reader, path) == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            // Moves from the name to the first token of its value, where Read, ReadPlan and Skip
            // all expect to start. Each of them ends on the value's last token, which keeps this
            // loop in step.
            Next(ref reader, path);
            if (!contract.TryGetMember(name, out var member))
            {
                // Members this build does not know are passed over, so older builds read newer texts.
                reader.Skip();
                continue;
            }
            // Builds the name shown in errors: a root member is "a", a member inside it "a.b", and
            // an element of a list "a[0]".
            var memberPath = path.Length == 0 ? name : $"{path}.{name}";
            var current = existing is null ? null : member.Field.GetValue(existing);
            // A nested record is merged only if it is there already and the text holds an object.
            // With A = 1 and B = 2 in place, {"B":3} plans B alone and A stays 1. A null text or a
            // missing record falls through to Read and replaces the member.
            if (
                member.Shape.Kind == ValueKind.Record
                && current is not null
                && reader.TokenType == JsonTokenType.StartObject
            )
            {
                plan.Overwrite(
                    member,
                    ReadPlan(ref reader, member.Shape.Record, current, memberPath, depth + 1)
                );
                continue;
            }
            var value = Read(ref reader, member.Shape, memberPath, depth + 1);
            // Read gives null for a null text of any record shape, whatever the field's type. A
            // plain value type cannot hold that, so it is refused here, where the member's path is
            // known; references and nullables accept it.
            if (
                value is null
                && member.Field.FieldType.IsValueType
                && Nullable.GetUnderlyingType(member.Field.FieldType) is null
            )
                throw Expected(memberPath, "a value", JsonTokenType.Null);
            plan.Set(member, value);
        }
        return plan;
    }

    /// <summary>
    /// A null text yields an empty collection, never null, in line with the writer, which stores a
    /// missing collection as an empty one.
    /// </summary>
    private static object ReadCollection(
        ref Utf8JsonReader reader,
        ValueShape shape,
        string path,
        int depth
    )
    {
        var element = ValueShape.Of(shape.Element!);
        // The length is unknown until the closing bracket, and an array needs it up front, so
        // elements are gathered first.
        var items = new List<object?>();
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            while (Next(ref reader, path) != JsonTokenType.EndArray)
            {
                // The item is added only after it has been read, so the count is still its own
                // index here and in the error below.
                var item = Read(ref reader, element, $"{path}[{items.Count}]", depth + 1);
                if (item is null && element.Type.IsValueType && element.Kind != ValueKind.Nullable)
                    throw Expected($"{path}[{items.Count}]", "a value", JsonTokenType.Null);
                items.Add(item);
            }
        }
        else if (reader.TokenType != JsonTokenType.Null)
        {
            throw Expected(path, "an array", reader.TokenType);
        }
        if (shape.Kind == ValueKind.Array)
        {
            var array = Array.CreateInstance(element.Type, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        // For a List the number is a capacity, not a length: it starts empty and Add fills it
        // without growing.
        var list = (IList)Activator.CreateInstance(shape.Type, items.Count)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    /// <summary>
    /// Returns the number boxed as exactly the type asked for. The checked conversion throws when
    /// the value is out of range: 300 for a byte parses as a long, overflows in ChangeType and is
    /// reported as not fitting.
    /// </summary>
    private static object ReadInteger(ref Utf8JsonReader reader, Type type, string path)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw Expected(path, "an integer", reader.TokenType);
        try
        {
            if (reader.TryGetInt64(out var signed))
                return Convert.ChangeType(
                    signed,
                    type,
                    System.Globalization.CultureInfo.InvariantCulture
                );
            // Reached by values above long.MaxValue, such as 9223372036854775808, which a ulong
            // still holds exactly.
            if (reader.TryGetUInt64(out var unsigned))
                return Convert.ChangeType(
                    unsigned,
                    type,
                    System.Globalization.CultureInfo.InvariantCulture
                );
            // Hand-written tables say 10.0 for 10; a fraction is still refused.
            if (reader.TryGetDecimal(out var exact) && decimal.Truncate(exact) == exact)
                return Convert.ChangeType(
                    exact,
                    type,
                    System.Globalization.CultureInfo.InvariantCulture
                );
        }
        catch (OverflowException)
        {
            throw Error(path, $"{Text(ref reader)} does not fit in {type.Name}");
        }
        throw Error(path, $"{Text(ref reader)} is not an integer");
    }

    /// <summary>
    /// Names must match in case. Enum.TryParse also accepts digits in quotes and comma-separated
    /// names, so combined flags written by name read back.
    /// </summary>
    private static object ReadEnum(ref Utf8JsonReader reader, Type type, string path)
    {
        // Both spellings read back, so marking an enum by name later keeps old texts readable.
        if (reader.TokenType == JsonTokenType.String)
        {
            var name = reader.GetString()!;
            return Enum.TryParse(type, name, ignoreCase: false, out var member)
                ? member!
                : throw Error(path, $"'{name}' is not a {type.Name}");
        }
        // The underlying type sets the range, so 300 is refused for a byte enum; a number that no
        // member names is kept as it is.
        return Enum.ToObject(type, ReadInteger(ref reader, Enum.GetUnderlyingType(type), path));
    }

    /// <summary>
    /// Fallback for float and double once the finite number path has failed, so a number token
    /// arriving here is an error too.
    /// </summary>
    private static double ReadNonFinite(ref Utf8JsonReader reader, string path) =>
        reader.TokenType == JsonTokenType.String
            ? reader.GetString() switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                var other => throw Error(path, $"'{other}' is not a number"),
            }
            : throw Expected(path, "a number", reader.TokenType);

    /// <summary>
    /// Turns the end of the text into an error, so callers can loop on the returned token without
    /// testing for it.
    /// </summary>
    public static JsonTokenType Next(ref Utf8JsonReader reader, string path) =>
        reader.Read() ? reader.TokenType : throw Error(path, "the text ends too soon");

    /// <summary>
    /// The raw characters of the current number, for messages. ValueSpan holds them because the
    /// reader runs over one array; over a split sequence it would not.
    /// </summary>
    private static string Text(ref Utf8JsonReader reader) =>
        System.Text.Encoding.UTF8.GetString(reader.ValueSpan);

    private static JsonException Expected(string path, string what, JsonTokenType found) =>
        Error(path, $"expected {what}, found {found}");

    public static JsonException Error(string path, string message) =>
        new(path.Length == 0 ? message : $"{path}: {message}");
}
