/*
 * Detaches an offer button from its parent, returns its object to the pool, then announces it
 * through Despawned.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Offers;

public sealed class OfferButtonsDespawner
{
    public event Action<UIOfferButton>? Despawned;

    public void Despawn(UIOfferButton button)
    {
        button.Owner.Transform.SetParent(null);
        ObjectPools.Current.Despawn(button.Owner);
        Despawned?.Invoke(button);
    }
}
