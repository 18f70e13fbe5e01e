using Cordon.Engine.Objects;

namespace _project.Weapons.Configs;

/// <summary>A gun that fires by itself while a finger is down and a target lies under the aim.</summary>
public sealed record GunAutoShootingConfig
{
    public bool IsEnable { get; init; }

    /// <summary>Layers the target check looks through (glass, fences).</summary>
    public LayerMask IgnoreHitMask { get; init; }

    /// <summary>Seconds between target checks.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds between seeing a target and the first shot.</summary>
    public float ShootingDelay { get; init; }
}
