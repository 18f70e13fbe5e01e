/*
 * Takes a clone of the type's template from the pool, finds its button, prepares it and announces
 * it through Spawned before returning it.
 */
using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Pools;

namespace _project.Offers;

public sealed class OfferButtonsFactory(Container container, OffersButtonsTemplatesConfig config)
{
    public event Action<UIOfferButton>? Spawned;

    public UIOfferButton Spawn(string type)
    {
        var template = config.GetTemplate(type);
        var clone =
            ObjectPools.Current.Spawn(
                template,
                Vector3.Zero,
                Quaternion.Identity,
                beforeCreate: container.InjectTree
            )
            ?? throw new InvalidOperationException(
                "OfferButtonsFactory->Spawn: the pool gave nothing"
            );
        // Inactive children are searched too, since a pooled button may have been hidden in its
        // last use.
        var button =
            clone.GetComponentInChildren<UIOfferButton>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"OfferButtonsFactory->Spawn: the template of '{type}' has no offer button"
            );
        // Runs before Spawned so that listeners see the right Type, and makes a reused button
        // visible and clickable again.
        button.Setup(type);
        Spawned?.Invoke(button);
        return button;
    }
}
