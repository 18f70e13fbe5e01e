using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Offers;

/// <summary>The button template of each offer type.</summary>
public sealed record OffersButtonsTemplatesConfig
{
    public IReadOnlyList<(string OfferType, Template Template)> Templates { get; init; } = [];

    public Template GetTemplate(string type)
    {
        foreach (var (offerType, template) in Templates)
        {
            if (offerType == type)
                return template;
        }
        throw new ArgumentNullException(
            nameof(OffersButtonsTemplatesConfig),
            $"Template for notification type {type} doesn't exist"
        );
    }
}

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
        var button =
            clone.GetComponentInChildren<UIOfferButton>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"OfferButtonsFactory->Spawn: the template of '{type}' has no offer button"
            );
        button.Setup(type);
        Spawned?.Invoke(button);
        return button;
    }
}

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
