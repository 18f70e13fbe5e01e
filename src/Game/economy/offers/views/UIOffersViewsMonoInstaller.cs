using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Offers;

/// <summary>
/// Makes each offer view once, from its template, as a root of the scene (a canvas fills the screen
/// only at the top of its tree), and binds it as its own kind and as an offer view.
/// </summary>
public sealed class UIOffersViewsMonoInstaller : IInstaller
{
    /// <summary>A view's template with the kind of view it holds, which its users ask for.</summary>
    public sealed record ViewTemplate(Type ViewType, Template Template);

    public required OffersViewsConfigs ViewsConfig { get; init; }

    public IReadOnlyList<ViewTemplate> ViewTemplates { get; init; } = [];

    public void Install(Container container)
    {
        container.BindInstance(ViewsConfig).NonLazy();
        foreach (var (type, template) in ViewTemplates)
        {
            if (!type.IsSubclassOf(typeof(UIOfferView)))
                throw new ArgumentException(
                    $"UIOffersViewsMonoInstaller: {type.Name} is no offer view",
                    nameof(ViewTemplates)
                );
            // Single, not made per request: the flow and the buttons must reach the one view on screen.
            container
                .Bind(type, typeof(UIOfferView))
                .FromMethod(c => Find(c.InstantiateTemplate(template), type, template))
                .AsSingle()
                .NonLazy();
        }
    }

    private static UIOfferView Find(SceneObject root, Type type, Template template)
    {
        List<UIOfferView> views = [];
        root.GetComponentsInChildren(views, includeInactive: true);
        return views.Find(type.IsInstanceOfType)
            ?? throw new InvalidOperationException(
                $"UIOffersViewsMonoInstaller: the template '{template.Name}' has no {type.Name}"
            );
    }
}
