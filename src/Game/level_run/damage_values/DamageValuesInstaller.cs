using _project.Damage.Detectors;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Game.DamageValues;

/// <summary>The floating damage numbers: the summariser, its controller, the number pool's keepers and the view.</summary>
public sealed class DamageValuesInstaller(DamageValuesInstaller.Config config) : IInstaller
{
    /// <param name="ViewTemplate">The numbers' layer; its root carries a canvas, so it is made at the scene's top.</param>
    /// <param name="ItemViewTemplate">One pooled number.</param>
    /// <param name="DamageLayerMask">Only hits on these layers show numbers.</param>
    public sealed record Config(
        Template ViewTemplate,
        Template ItemViewTemplate,
        LayerMask DamageLayerMask,
        DamageValueViewConfig ViewConfig,
        DamageValuesBehaviorConfig ExplosionConfig,
        DamageValueSummarizeConfig SummarizeConfig
    );

    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<DamageValuesController>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<DamageSummarizer>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config.SummarizeConfig, config.DamageLayerMask);
        container.BindInstance(config);
        container.Bind<DamageValuesViewsSpawner>().AsSingle();
        container.BindInterfacesTo<DamageValuesViewsDespawner>().AsSingle().NonLazy();
        container
            .Bind<UIDamageValuesView>()
            .FromMethod(c =>
                c.InstantiateTemplate(config.ViewTemplate)
                    .GetComponentInChildren<UIDamageValuesView>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"DamageValuesInstaller->Install: the template '{config.ViewTemplate.Name}' has no UIDamageValuesView"
                )
            )
            .AsSingle()
            .NonLazy();
    }
}
