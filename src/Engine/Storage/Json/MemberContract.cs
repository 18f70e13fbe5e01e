using System.Reflection;
using System.Text.Json;

namespace Cordon.Engine.Storage.Json;

/// <summary>One stored member of a record: its stored name and the field that holds it.</summary>
/// <param name="Field">The field itself, or the backing field of an auto-property, so init-only
/// properties are read back like any other member.</param>
internal sealed record MemberContract(string Name, FieldInfo Field, bool ByName)
{
    public JsonEncodedText EncodedName { get; } = JsonEncodedText.Encode(Name);

    public ValueShape Shape => ValueShape.Of(Field.FieldType);

    public bool EnumByName => ByName || Shape.ByName;
}
