using _project.Game.Menus.Binding;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvibase.UI.Widgets;

namespace _project.Locations;

/// <summary>
/// Binds the locations screen: its tuning, the pooled maps' factory, the screen itself, a
/// background view when one is given, and the menu window that refreshes it and plays the slide.
/// </summary>
public sealed class LocationsScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "LocationsScriptableInstaller";

    /// <summary>Empty puts the views at the top of the scene, the only place a canvas fills the screen.</summary>
    public string ViewsParentGroup { get; init; } = "";

    public required Template LocationViewTemplate { get; init; }

    public required Template LevelMapViewTemplate { get; init; }

    /// <summary>None where the menus bind their own background.</summary>
    public Template? BackgroundViewTemplate { get; init; }

    public LocationsLevelMapViewConfig LocationsLevelMapViewConfig { get; init; } = new();

    public void Install(Container container)
    {
        container.BindCopy(LocationsLevelMapViewConfig);
        container
            .Bind<UILocationViewFactory>()
            .AsSingle()
            .WithArguments(LocationViewTemplate)
            .NonLazy();
        BindTemplate<UILocationsView>(container, LevelMapViewTemplate, ViewsParentGroup);
        if (BackgroundViewTemplate is not null)
            BindTemplate<UIBackgroundView>(container, BackgroundViewTemplate, ViewsParentGroup);
        container.BindInterfacesAndSelfTo<UILocationsTransitionController>().AsSingle().NonLazy();
    }

    public static void BindTemplate<T>(Container container, Template template, string parentGroup)
        where T : Component
    {
        if (string.IsNullOrEmpty(parentGroup))
            ViewBindings.BindView<T>(container, template);
        else
            container
                .BindInterfacesAndSelfTo<T>()
                .FromComponentInNewTemplate(template, parentGroup)
                .AsSingle()
                .NonLazy();
    }
}
