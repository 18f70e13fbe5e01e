namespace _project.Player.Shooting;

public sealed record SniperShootConfig
{
    /// <summary>Shortest hold, in seconds, for a release to fire.</summary>
    public float ShootDelay { get; init; } = 0.15f;

    /// <summary>Layers the camera stops drawing while scoped.</summary>
    public int HideOnAimMask { get; init; }

    public float HideDelay { get; init; } = 0.15f;

    /// <summary>From a shot to scoping out, in real seconds: the bullet cam's slow motion must not stretch it.</summary>
    public float UnscopeDelay { get; init; }
}
