using Cordon.Engine.Physics;

namespace _project.Damage.Explosions;

/// <summary>The push an explosion hit carries, applied by whatever body receives it.</summary>
public sealed class ExplosionApplyDamageProcess
{
    public void Process(Rigidbody rigidbody, Damage damage) =>
        rigidbody.AddExplosionForce(
            damage.ImpactForce,
            damage.Origin,
            damage.Direction.Length(),
            0f,
            damage.ImpactForceMode
        );
}
