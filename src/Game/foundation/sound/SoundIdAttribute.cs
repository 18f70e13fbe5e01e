namespace Tarvibase.Sounds;

/// <summary>Marks a sound-group field; <see cref="NONE"/> in such a field means no sound.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SoundIdAttribute(string? libraryId = null) : Attribute
{
    public const string NONE = "[None]";

    /// <summary>The library to pick from, when the field is meant for one.</summary>
    public string? LibraryId { get; } = libraryId;
}
