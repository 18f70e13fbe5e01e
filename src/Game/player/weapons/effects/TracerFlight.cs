using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Pools;

namespace _project.Weapons.Effects;

/// <summary>Carries a tracer streak straight ahead; a reused clone starts its trail afresh.</summary>
public sealed class TracerFlight : Component, IUpdate, IPoolable
{
    /// <summary>Metres a second: well below a bullet's, so the eye can follow the streak.</summary>
    public float Speed { get; init; } = 180f;

    public void OnSpawned() => Owner.GetComponent<Trail>()?.Clear();

    public void OnDespawned() { }

    public void OnUpdate() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
}
