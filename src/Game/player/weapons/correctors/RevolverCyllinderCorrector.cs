using System.Collections;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Routines;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Weapons.Correctors;

/// <summary>A revolver's cylinder: it turns a chamber on after every shot and back to zero on reload.</summary>
public sealed class RevolverCyllinderCorrector : WeaponCorrector
{
    private Vector3 _cyllinderRot;
    private Vector3 _newCyllinderRot;
    private WaitSeconds _rotationWait = null!;
    private bool _isRotated;
    private Quaternion _writtenRotation;
    private Quaternion _baseRotation;

    public CyllinderCorrector Cyllinder { get; init; } = new();

    /// <summary>Where the cylinder is easing to, in degrees from its animated pose.</summary>
    public Vector3 TargetRotation => _newCyllinderRot;

    public Vector3 CurrentRotation => _cyllinderRot;

    public override void Initialize()
    {
        base.Initialize();
        _rotationWait = new WaitSeconds(Cyllinder.RotationDelay);
    }

    public override void OnAmmoChanged(int ammo)
    {
        base.OnAmmoChanged(ammo);
        if (!Gun.Clip.IsReloading)
            StartRoutine(TurnAfterShot());
    }

    public override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var k = Math.Clamp(Cyllinder.RotationSpeed * Time.DeltaTime, 0f, 1f);
        _cyllinderRot += (_newCyllinderRot - _cyllinderRot) * k;
        if (Cyllinder.Cyllinder is not { } cylinder)
            return;
        // As with the moving parts: a cylinder no animation rewrites turns from its own rest pose,
        // not from last frame's turn, or it would spin on for ever.
        var rotation = cylinder.LocalRotation;
        if (_isRotated && rotation == _writtenRotation)
            rotation = _baseRotation;
        _baseRotation = rotation;
        cylinder.LocalRotation = rotation * Rotation.Euler(_cyllinderRot);
        _writtenRotation = cylinder.LocalRotation;
        _isRotated = true;
    }

    public override void OnReload()
    {
        base.OnReload();
        StartRoutine(ResetAfterReload());
    }

    private IEnumerator TurnAfterShot()
    {
        yield return _rotationWait;
        if (!Gun.Clip.IsReloading)
            _newCyllinderRot = _cyllinderRot + Cyllinder.RotationAxis;
    }

    private IEnumerator ResetAfterReload()
    {
        yield return new WaitSeconds(Cyllinder.ReloadResetCyllinderDelay);
        _cyllinderRot = Vector3.Zero;
        _newCyllinderRot = Vector3.Zero;
    }

    public sealed class CyllinderCorrector
    {
        public Transform? Cyllinder { get; init; }

        /// <summary>Degrees added per shot.</summary>
        public Vector3 RotationAxis { get; init; }

        public float RotationDelay { get; init; } = 0.5f;

        public float RotationSpeed { get; init; } = 1f;

        public float ReloadResetCyllinderDelay { get; init; }
    }
}
