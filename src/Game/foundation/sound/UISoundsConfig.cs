using Cordon.Engine.Objects;

namespace Tarvibase.Sounds;

/// <summary>The sound of each UI event.</summary>
public sealed class UISoundsConfig : DataAsset
{
    public enum UIEventType
    {
        ButtonClick = 0,
        GunUpgrade = 1,
        GunStar = 2,
        Win = 3,
        Lose = 4,
    }

    public sealed record SoundConfig(UIEventType Type, float Volume, string Sound);

    public override string Name => "UISoundsConfig";

    public float Volume { get; init; } = 1f;

    public IReadOnlyList<SoundConfig> SoundsConfigs { get; init; } = [];

    /// <summary>The first entry's sound group; null when the type has none.</summary>
    public string? GetSound(UIEventType type) => Find(type)?.Sound;

    /// <summary>Not applied when playing; 0 when the type has no entry.</summary>
    public float GetVolume(UIEventType type) =>
        Find(type) is { } entry ? Volume * entry.Volume : 0f;

    private SoundConfig? Find(UIEventType type)
    {
        foreach (var entry in SoundsConfigs)
        {
            if (entry.Type == type)
                return entry;
        }
        return null;
    }
}
