using Cordon.Engine.Objects;

namespace Tarvik.SkinsSystem;

/// <summary>A skin authored as a data asset; its id is the asset's name unless overridden.</summary>
public class DataAssetSkin : DataAsset, ISkin
{
    public required string AssetName { get; init; }

    public override string Name => AssetName;

    public bool IsOverrideId { get; init; }

    public string OverrideId { get; init; } = "";

    public string Id => IsOverrideId ? OverrideId : AssetName;

    public bool IsAvailableByDefault { get; init; }

    public bool IsIgnorePrefs { get; init; }

    public IReadOnlyList<string> PersistentTags { get; init; } = [];

    public ISet<string> CustomTags { get; } = new HashSet<string>(StringComparer.Ordinal);

    public override string ToString() => $"{Id} ({AssetName})";
}
