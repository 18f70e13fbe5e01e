using System.Collections.Concurrent;

namespace Cordon.Engine.Storage.Json;

/// <summary>How a type is stored, worked out once a type and kept.</summary>
internal sealed class ValueShape
{
    private static readonly ConcurrentDictionary<Type, ValueShape> Shapes = new();

    private RecordContract? record;

    private ValueShape(Type type, ValueKind kind, Type? element = null)
    {
        Type = type;
        Kind = kind;
        Element = element;
        ByName = kind == ValueKind.Enum && type.IsDefined(typeof(StoredByNameAttribute), false);
    }

    public Type Type { get; }

    public ValueKind Kind { get; }

    /// <summary>The element type of an array or list, the inner type of a nullable.</summary>
    public Type? Element { get; }

    /// <summary>An enum type marked to be stored by name.</summary>
    public bool ByName { get; }

    // Made on first use rather than in Of, so a record may hold a list of its own kind.
    public RecordContract Record => record ??= RecordContract.Of(Type);

    public static ValueShape Of(Type type) => Shapes.GetOrAdd(type, Make);

    private static ValueShape Make(Type type)
    {
        if (type.IsEnum)
            return new ValueShape(type, ValueKind.Enum);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return new ValueShape(type, ValueKind.Nullable, inner);
        if (type.IsArray)
            return type.GetArrayRank() == 1
                ? new ValueShape(type, ValueKind.Array, type.GetElementType())
                : throw Unsupported(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ValueShape(type, ValueKind.List, type.GetGenericArguments()[0]);
        var kind = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => ValueKind.Boolean,
            TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 =>
                ValueKind.Signed,
            TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64 =>
                ValueKind.Unsigned,
            TypeCode.Single => ValueKind.Single,
            TypeCode.Double => ValueKind.Double,
            TypeCode.Decimal => ValueKind.Decimal,
            TypeCode.String => ValueKind.String,
            TypeCode.Char => ValueKind.Char,
            TypeCode.Object when IsRecord(type) => ValueKind.Record,
            _ => throw Unsupported(type),
        };
        return new ValueShape(type, kind);
    }

    // Dates and the like keep their state in private fields and would come out as {}; the stored
    // formats keep dates as 64-bit numbers instead.
    private static bool IsRecord(Type type) =>
        !type.IsAbstract
        && !type.IsInterface
        && !type.IsPointer
        && !typeof(Delegate).IsAssignableFrom(type)
        && type != typeof(object)
        && type != typeof(TimeSpan)
        && type != typeof(DateTimeOffset)
        && type != typeof(Guid)
        && !type.IsGenericTypeDefinition
        && !(type.IsGenericType && type.Namespace == "System.Collections.Generic");

    private static NotSupportedException Unsupported(Type type) =>
        new($"Json: values of type {type} cannot be stored");
}
