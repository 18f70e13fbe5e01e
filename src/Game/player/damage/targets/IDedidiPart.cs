using Cordon.Engine.Physics;

namespace _project.Damage;

/// <summary>A zombie's body part, as the detectors and explosions see it.</summary>
public interface IDedidiPart : IDamageable
{
    bool IsHead { get; }

    /// <summary>The part's current health.</summary>
    float Health { get; }

    /// <summary>Set once the hits planned on a part the zombie needs reach its health.</summary>
    bool IsPlannedToKill { get; }

    Collider Collider { get; }

    /// <summary>The zombie the part belongs to, whether or not it is active; none on a loose part.</summary>
    IDedidi? Zombie { get; }

    event Action<IDedidiPart, Damage>? Destroyed;
}
