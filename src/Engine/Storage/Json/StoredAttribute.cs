namespace Cordon.Engine.Storage.Json;

/// <summary>
/// Stores a private field, or an auto-property, that the JSON of records would otherwise pass
/// over; <see cref="Name"/> keeps a stored spelling that differs from the code's name.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}
