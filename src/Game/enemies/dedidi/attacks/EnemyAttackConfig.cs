using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>Where and how often a zombie strikes on its own.</summary>
public sealed class EnemyAttackConfig : DataAsset
{
    public enum AttackPlaceType
    {
        Never = 0,
        Slot = 1,
        LastPathPoint = 2,
    }

    /// <summary>Seconds from arrival to the first strike.</summary>
    public float StartDelay { get; init; } = 1f;

    /// <summary>Seconds between strikes.</summary>
    public float Interval { get; init; } = 1f;

    public AttackPlaceType AttackPlace { get; init; } = AttackPlaceType.Slot;
}
