/*
 * Registers the shared menu config and five views in the container. Install passes each view type
 * with its template to BindView, which instantiates the template and binds the component found
 * inside it as a single instance, under its own type and its interfaces.
 */
using _project.Game.Menus.Results;
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.Tabs;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Game.Menus.Binding;

/// <summary>
/// Makes the menu and result views from their templates. Each is a root of the scene, since a
/// canvas fills the screen only at the top of its tree.
/// </summary>
public sealed class GameUIMonoInstaller : IInstaller
{
    public required GameUIConfig Config { get; init; }

    public required Template GameMenu { get; init; }

    public required Template LevelWinView { get; init; }

    public required Template LevelLoseView { get; init; }

    public required Template LevelLoadingView { get; init; }

    public required Template NavigationMenuView { get; init; }

    public void Install(Container container)
    {
        container.BindInstance(Config).NonLazy();
        BindView<UIGameMenu>(container, GameMenu);
        BindView<UILevelLoadingView>(container, LevelLoadingView);
        BindView<UILevelWinView>(container, LevelWinView);
        BindView<UILevelLoseView>(container, LevelLoseView);
        BindView<UINavigationMenuView>(container, NavigationMenuView);
    }

    /// <summary>
    /// The search covers children and inactive objects, so a template may keep its view below the
    /// root or switched off. A template without the component throws with the template and type
    /// named, rather than binding null. NonLazy has the view made even if nothing asks for it.
    /// </summary>
    internal static void BindView<T>(Container container, Template template)
        where T : Component =>
        container
            .BindInterfacesAndSelfTo<T>()
            .FromMethod(c =>
                c.InstantiateTemplate(template).GetComponentInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"GameUIMonoInstaller->BindView: the template '{template.Name}' has no {typeof(T).Name}"
                )
            )
            .AsSingle()
            .NonLazy();
}
