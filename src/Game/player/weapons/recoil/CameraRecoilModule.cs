using System.Numerics;
using Cordon.Engine.Maths;
using Vantor;

namespace _project.Weapons.Recoil;

/// <summary>
/// The camera's kick per shot and the pattern that climbs the aim while emitting. Pattern x is
/// added to the pitch, and pitch grows downwards, so a muzzle that climbs has a negative x.
/// </summary>
public sealed record CameraRecoilModule
{
    public float AimMultiplier { get; init; } = 1f;

    public float RecoilPatternMultiplier { get; init; } = 1f;

    /// <summary>Degrees a second of emitting: x to the pitch, y to the yaw.</summary>
    public Vector2[] RecoilPattern { get; init; } = [];

    public bool HasRecoilControl { get; init; }

    /// <summary>Read over the fraction of the owed angle already taken back.</summary>
    public Curve RecoilControlCurve { get; init; } = Curve.Constant(0f, 1f, 1f);

    public float RecoilControlDelay { get; init; }

    /// <summary>Lowest and highest removal speed.</summary>
    public Vector2 RecoilControlSpeedRange { get; init; } = new(1f, 10f);

    public float RecoilControlSpeedMod { get; init; } = 1f;

    public SpringSettings SpringData { get; init; } = SpringSettings.Default;

    public RecoilForce ShootForce { get; init; } = new();

    public CameraShakeSettings ShootShake { get; init; } = new();
}
