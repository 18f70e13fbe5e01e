/*
 * Listens to the props' damage event between Initialize and Dispose and answers each matching hit
 * on the view's bodies: explosions go whole to PropsPush, other hits become a lift, two pushes at
 * the hit point and a spin.
 */
using System.Numerics;
using Cordon.Engine.Injection;
using Tarvik.Extensions;

namespace _project.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>Pushes a props' extra bodies on the hit kinds its config names, falling off smoothly with distance.</summary>
public sealed class PropsHitForce(PropsHitForceConfig config, PropsHitForceView view, Props props)
    : IInitializable,
        IDisposable
{
    private readonly PropsHitForceConfig _config = config;
    private readonly PropsHitForceView _view = view;
    private readonly Props _props = props;

    public void Initialize() => _props.Damaged += OnDamaged;

    public void Dispose() => _props.Damaged -= OnDamaged;

    private void OnDamaged(Damage damage)
    {
        if (!_config.DamagesTypes.IsSuitDamageType(damage.Type))
            return;
        foreach (var body in _view.Rigidbodies)
        {
            if (body is null)
                continue;
            if (PropsPush.IsExplosion(damage))
            {
                PropsPush.Explosion(body, damage);
                continue;
            }
            var force = damage.ImpactForce;
            var distance = PropsPush.DistanceToHit(body, damage.HitPoint);
            // Up to the radius the force stays whole; beyond it, it is divided by distance over
            // radius times the factor. With the defaults 0.4 and 4, a hit 0.8 away divides by 2 *
            // 4 = 8. A body without a collider reads 0 and takes the full force.
            if (distance > _config.PartDamageRadius)
                force /= distance / _config.PartDamageRadius * _config.PartDamageImpactFactor;
            body.AddForce(Vector3.UnitY * (_config.UpForce * force), damage.ImpactForceMode);
            PropsPush.AtHitPoint(body, damage, force);
            PropsPush.Spin(body, -damage.Normal, _config.Torque);
        }
    }
}
