using Cordon.Engine.Objects;

namespace Tarvik.SkinsSystem;

/// <summary>A plain skin record over an engine object; without an object its id is "None".</summary>
public sealed class Skin : ISkin
{
    public EngineObject? Object { get; init; }

    public bool IsOverrideId { get; init; }

    public string OverrideId { get; init; } = "";

    public string Id => IsOverrideId ? OverrideId : Object?.Name ?? "None";

    public bool IsAvailableByDefault { get; init; }

    public bool IsIgnorePrefs { get; init; }

    public IReadOnlyList<string> DefaultTags { get; init; } = [];

    IReadOnlyList<string> ISkin.PersistentTags => DefaultTags;

    public ISet<string> CustomTags { get; } = new HashSet<string>(StringComparer.Ordinal);

    public override string ToString() => $"{Id} ({Object?.Name})";
}
