using Cordon.Engine.Objects;

namespace Tarvik.SkinsSystem;

/// <summary>A skin that is a component in a scene; its id is its object's name unless overridden.</summary>
public sealed class SceneObjectSkin : Component, ISkin
{
    public bool IsOverrideId { get; init; }

    public string OverrideId { get; init; } = "";

    public string Id => IsOverrideId ? OverrideId : Name;

    public bool IsAvailableByDefault { get; init; }

    public bool IsIgnorePrefs { get; init; }

    public IReadOnlyList<string> PersistentTags { get; init; } = [];

    public ISet<string> CustomTags { get; } = new HashSet<string>(StringComparer.Ordinal);

    public override string ToString() => $"{Id} ({Name})";
}
