/*
 * Binds the badge config, controller, activator and view; the controller is given the view that is
 * instantiated here from the config's template.
 */
using Cordon.Engine.Injection;

namespace _project.Game.Badges;

/// <summary>The kill badges: their switch, their controller and their view.</summary>
public sealed class BadgesInstaller(BadgesConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container.BindInstance(config);
        container.BindInterfacesAndSelfTo<BadgesController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<BadgesActivator>().AsSingle().NonLazy();
        // Inactive children are searched as well, so a view switched off in the template is still
        // found. A template without one throws when the view is created instead of yielding null.
        container
            .Bind<UIBadgesView>()
            .FromMethod(c =>
                c.InstantiateTemplate(config.BadgesView)
                    .GetComponentInChildren<UIBadgesView>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"BadgesInstaller->Install: the template '{config.BadgesView.Name}' has no UIBadgesView"
                )
            )
            .AsSingle()
            .NonLazy();
    }
}
