/*
 * Names the storage forms a .NET type can map to.
 */
namespace Cordon.Engine.Storage.Json;

internal enum ValueKind
{
    Boolean,
    Signed,
    Unsigned,
    Single,
    Double,
    Decimal,
    String,
    Char,
    Enum,
    Nullable,
    Array,
    List,
    Record,
}
