namespace Cordon.Engine.Storage.Json;

/// <summary>Stores an enum as its member's name instead of its number: on the enum, or on one field.</summary>
[AttributeUsage(AttributeTargets.Enum | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredByNameAttribute : Attribute;
