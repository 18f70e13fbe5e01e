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
        ViewBindings.BindView<UIGameMenu>(container, GameMenu);
        ViewBindings.BindView<UILevelLoadingView>(container, LevelLoadingView);
        ViewBindings.BindView<UILevelWinView>(container, LevelWinView);
        ViewBindings.BindView<UILevelLoseView>(container, LevelLoseView);
        ViewBindings.BindView<UINavigationMenuView>(container, NavigationMenuView);
    }
}
