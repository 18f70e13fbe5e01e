/*
 * Listens to the parts controller's Destroyed event from Initialize to Dispose and spawns the
 * effect and sound set in the part's configuration, at the part and facing along the hit's normal.
 */
using System.Numerics;
using _project.Damage.Effects;
using _project.Enemies.Parts;
using Cordon.Engine.Injection;

namespace _project.Enemies.Dismember;

using Damage = _project.Damage.Damage;

/// <summary>The burst and sound where a part is torn off or destroyed.</summary>
public sealed class DedidiPartsEffectsSpawner(
    DedidiPartsController dedidiPartsController,
    IEffectsSpawner effectsSpawner
) : IInitializable, IDisposable
{
    private readonly DedidiPartsController _dedidiPartsController = dedidiPartsController;
    private readonly IEffectsSpawner _effectsSpawner = effectsSpawner;

    public void Initialize() => _dedidiPartsController.Destroyed += OnDestroyed;

    public void Dispose() => _dedidiPartsController.Destroyed -= OnDestroyed;

    private void OnDestroyed(DedidiPart part, Damage damage)
    {
        var config = part.Config;
        // Without an effect the configured sound is not played either, as both go out in one call.
        if (config.DestroyEffect == EEffectType.None)
            return;
        _effectsSpawner.SpawnEffect(
            config.DestroyEffect,
            part.Position,
            LookAlong(damage.Normal),
            config.DestroySound,
            null
        );
    }

    private static Quaternion LookAlong(Vector3 forward)
    {
        // A normal of almost no length cannot be normalized, so the effect keeps the identity
        // rotation.
        if (forward.LengthSquared() < 1e-10f)
            return Quaternion.Identity;
        forward = Vector3.Normalize(forward);
        // Crossing Y with a nearly vertical forward gives almost nothing to normalize, so Z stands
        // in: forward (0, 1, 0) yields right (-1, 0, 0) and up (0, 0, 1).
        var up = MathF.Abs(forward.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so the axes go in as rows and local Z lands on
        // forward.
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(
                right.X,
                right.Y,
                right.Z,
                0,
                trueUp.X,
                trueUp.Y,
                trueUp.Z,
                0,
                forward.X,
                forward.Y,
                forward.Z,
                0,
                0,
                0,
                0,
                1
            )
        );
    }
}
