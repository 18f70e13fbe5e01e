using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace _project.Damage.Effects;

/// <summary>The templates of one effect kind, how their pools fill, and the sound they play.</summary>
public sealed record EffectConfig
{
    /// <summary>The settings of the pool made for each template when a level loads.</summary>
    public sealed record PoolConfig
    {
        public int Preload { get; init; }

        public int Capacity { get; init; }

        public bool Recycle { get; init; }

        public bool Stamp { get; init; }

        public bool Warnings { get; init; }
    }

    public EEffectType Type { get; init; } = EEffectType.None;

    public IReadOnlyList<Template?> Templates { get; init; } = [];

    public IReadOnlyList<AssetReference<Template>> AssetReferences { get; init; } = [];

    public PoolConfig EffectPoolConfig { get; init; } = new();

    public string SoundGroup { get; init; } = "";
}
