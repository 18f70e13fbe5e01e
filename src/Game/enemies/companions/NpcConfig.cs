using _project.Damage.Effects;
using Cordon.Engine.Objects;

namespace _project.Enemies.Companions;

/// <summary>How a companion reacts to hits: its fear delay and its hit and death effects.</summary>
public sealed class NpcConfig : DataAsset
{
    public NpcAnimator.Config AnimatorConfig { get; init; } = new();

    public string? HitSound { get; init; }

    public EEffectType HitEffect { get; init; } = EEffectType.None;

    public string? DeathSound { get; init; }

    public EEffectType DeathEffect { get; init; } = EEffectType.None;
}
