/*
 * Binds the bar's config and controller, and makes the HUD layer that the controller takes its bar
 * view from.
 */
using Cordon.Engine.Injection;

namespace _project.Game.HpBars;

/// <summary>The companion bar: its configuration, its controller and its layer on the HUD.</summary>
public sealed class HpBarsControllerInstaller(HpBarsConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container.BindInstance(config);
        container.BindInterfacesAndSelfTo<HpBarsController>().AsSingle().NonLazy();
        // The search includes inactive objects, so the layer may start switched off; a template
        // without the view throws, naming the template, instead of handing on null.
        container
            .Bind<UIHpBarsView>()
            .FromMethod(c =>
                c.InstantiateTemplate(config.View)
                    .GetComponentInChildren<UIHpBarsView>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"HpBarsControllerInstaller->Install: the template '{config.View.Name}' has no UIHpBarsView"
                )
            )
            .AsSingle()
            .NonLazy();
    }
}
