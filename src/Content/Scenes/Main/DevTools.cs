using _project.DevTools;
using _project.Economy.Money;
using _project.Game;
using _project.Game.Hud;
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.Tabs;
using _project.Levels.Configs;
using Cordon.Content.Levels;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.DevTools;
using Tarvik.DevTools.Pages;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// The main scene's developer aids: the UI-visibility tool (bound in every configuration, since
/// the animated buttons read it) and, beside the developer panel only, the languages page.
/// </summary>
public static class DevTools
{
    public static void Add(SceneContext context) => context.AddInstallers([new Installer()]);

    /// <summary>A location of one level for every game type, so each start plays that level.</summary>
    public static DevLocationConfigs? Location(string? levelId) =>
        levelId is null
            ? null
            : new()
            {
                IsEnabled = true,
                LocationConfig = new()
                {
                    Id = "Location_Dev_" + levelId,
                    LocationMapConfigId = Locations.StreetMapId,
                    LevelsFunnels =
                    [
                        new(EGameType.Campaign) { LevelsFunnel = new([levelId]) },
                        new(EGameType.Raid) { LevelsFunnel = new([levelId]) },
                        new(EGameType.Sniper) { LevelsFunnel = new([levelId]) },
                    ],
                },
            };

    private sealed class Installer : IInstaller
    {
        public void Install(Container container)
        {
            new UICanvasesVisibleDevToolMonoInstaller().Install(container);
            new LocalizationDevToolModuleInstaller().InstallBindings(container);
            if (container.HasBinding<DevToolController>())
                container.BindInterfacesTo<ListenerPlacement>().AsSingle().NonLazy();
        }
    }

    /// <summary>The screens that "HIDE" fades: the HUD, the menu, its tabs and the balance.</summary>
    private sealed class ListenerPlacement(Container container) : IInitializable
    {
        public void Initialize()
        {
            Place(container.TryResolve<UIGameplayView>());
            Place(container.TryResolve<UIGameMenu>());
            Place(container.TryResolve<UINavigationMenuView>());
            Place(container.TryResolve<UIMoneyView>());
        }

        private void Place(Component? view)
        {
            if (view == null)
                return;
            // The view's own group, which its fades also drive: a screen shown while hidden comes back.
            if (view.Owner.GetComponent<CanvasGroup>() == null)
                view.Owner.Add(new CanvasGroup());
            var listener = view.Owner.Add(new UICanvasVisibleListener());
            container.Inject(listener);
        }
    }
}
