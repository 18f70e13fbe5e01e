namespace Cordon.Engine.Pools;

/// <summary>
/// A component that hears its clone leave and re-enter play. Every such component on the clone and
/// below it hears, depth first in child order, inactive children too. A spawn notice follows the
/// enable callbacks, so the clone already stands at its place; a despawn notice comes before the
/// disable callbacks, so a component that despawns itself when disabled can tell the two apart.
/// </summary>
public interface IPoolable
{
    void OnSpawned() { }

    void OnDespawned() { }
}
