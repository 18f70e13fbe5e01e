using Cordon.Engine.Objects;

namespace _project.Damage;

/// <summary>The zombie of a part or armour: the first zombie component on it or above it.</summary>
public static class DedidiLookup
{
    public static IDedidi? FindDedidi(IDamageable target) =>
        target switch
        {
            Component component when !component.IsAlive() => null,
            IDedidiPart part => part.Zombie,
            Component component => component.Owner.GetComponentInParent<IDedidi>(true),
            _ => null,
        };

    /// <summary>Climbs owners first; only a part or armour belongs to a zombie.</summary>
    public static IDedidi? FindDedidiOfTarget(IDamageable target)
    {
        var current = target;
        while (current.Owner is { } owner)
            current = owner;
        return current is IDedidiPart or IDedidiArmor ? FindDedidi(current) : null;
    }
}
