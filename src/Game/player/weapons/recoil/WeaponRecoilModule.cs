using Cordon.Engine.Maths;
using Vantor;

namespace _project.Weapons.Recoil;

/// <summary>The held model's kick per shot, scaled along the magazine by <see cref="RecoilOverTime"/>.</summary>
public sealed record WeaponRecoilModule
{
    /// <summary>Read over the fraction of the magazine fired in one run.</summary>
    public Curve RecoilOverTime { get; init; } = Curve.Constant(0f, 1f, 1f);

    public SpringSettings SpringData { get; init; } = SpringSettings.Default;

    public RecoilForce ShootForce { get; init; } = new();

    public RecoilForce AimShootForce { get; init; } = new();

    public RecoilForce DryFireForce { get; init; } = new();

    public RecoilForce ChangeFireModeForce { get; init; } = new();
}
