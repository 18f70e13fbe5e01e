using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>The pace at which the zombies in attack slots strike the player in turn.</summary>
public sealed class PlayerSlotsAttackConfig : DataAsset
{
    public float StartDelay { get; init; } = 1f;

    public float Interval { get; init; } = 1f;
}
