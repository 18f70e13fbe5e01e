/*
 * Turns each sphere explosion into one camera shake, listening to the explosions system from
 * Initialize until Dispose. Distance runs from the arms actor to the blast's centre and is read
 * off the configured curve. The nested Installer binds the listener together with that config.
 */
using System.Numerics;
using _project.Damage.Explosions;
using _project.Player.Actor;
using _project.Player.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;

namespace _project.Player.Feedback;

/// <summary>Shakes the camera at every explosion, less the farther it went off.</summary>
public sealed class PlayerCameraShakerByExplosions(
    PlayerCameraShakerByExplosions.Config config,
    ArmsActor armsActor,
    CameraPhysic cameraPhysic,
    ExplosionsSystem explosionsSystem
) : IInitializable, IDisposable
{
    public void Initialize() => explosionsSystem.Exploded += OnExploded;

    public void Dispose() => explosionsSystem.Exploded -= OnExploded;

    private void OnExploded(BaseExplosionConfig explosion, Vector3 explosionPosition)
    {
        var distance = Vector3.Distance(armsActor.Position, explosionPosition);
        // A curve value of 0.5 and an ImpactForce of 4 give a shake of 2. The base force is used
        // here, so per-layer push strengths do not change the shake.
        cameraPhysic.AddExplosionShake(config.GetScale(distance) * explosion.ImpactForce);
    }

    /// <summary>How much of an explosion's push the camera feels at each distance, in metres.</summary>
    public sealed record Config
    {
        public Curve ScaleAnimationCurve { get; init; } = Curve.Linear(0f, 1f, 1f, 0f);

        public float GetScale(float distance) => ScaleAnimationCurve.Evaluate(distance);
    }

    public sealed class Installer(Config config) : IInstaller
    {
        public void Install(Container container) =>
            container
                .BindInterfacesTo<PlayerCameraShakerByExplosions>()
                .AsSingle()
                .NonLazy()
                .WithArguments(config);
    }
}
