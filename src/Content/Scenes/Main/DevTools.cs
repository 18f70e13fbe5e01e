using System.Numerics;
using _project.DevTools;
using _project.Economy.Money;
using _project.Game;
using _project.Game.Hud;
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.Tabs;
using _project.Levels.Configs;
using _project.Tools.Cameras;
using Cordon.Content.Levels;
using Cordon.Content.Views.Debug;
using Cordon.Engine.Animation;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.UI;
using Tarvik.DebugTool;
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
            if (!container.HasBinding<DevToolController>())
                return;
            container.BindInterfacesTo<ListenerPlacement>().AsSingle().NonLazy();
            container.BindInterfacesTo<DebugPanelPlacement>().AsSingle().NonLazy();
        }
    }

    /// <summary>
    /// The attribute debug panel and its example: a small cube held before the main camera, which
    /// the panel's buttons colour and its sliders turn.
    /// </summary>
    private sealed class DebugPanelPlacement(CamerasController cameras)
        : IInitializable,
            IDisposable
    {
        private PositionConstraint? _position;
        private RotationConstraint? _rotation;

        public void Initialize()
        {
            var panel = DebugPanelView.Template.Instantiate().GetComponent<DebugTool>()!;
            var example = new SceneObject("DebugToolExample");
            // Constrained rather than parented: the game camera goes with the player's actor.
            _position = example.Add(new PositionConstraint { Offset = new Vector3(0f, 0.55f, 3f) });
            _rotation = example.Add(new RotationConstraint());
            var cube = new SceneObject("Cube", example.Transform);
            cube.Transform.LocalScale = new Vector3(0.22f);
            var builder = new MeshBuilder();
            builder.AddBox(Vector3.Zero, Vector3.One, Cordon.Engine.Rendering.Color.White);
            cube.Add(
                new MeshRenderer
                {
                    SharedMesh = builder.Build("DebugToolCube"),
                    Material = new Material("DebugToolCube"),
                }
            );
            example.Add(new Example()).Construct(panel);
            cameras.Registered += OnCamerasChanged;
            cameras.Unregistered += OnCamerasChanged;
            Follow();
        }

        public void Dispose()
        {
            cameras.Registered -= OnCamerasChanged;
            cameras.Unregistered -= OnCamerasChanged;
        }

        private void OnCamerasChanged(ECameraId id, Camera camera) => Follow();

        private void OnCamerasChanged(ECameraId id) => Follow();

        // The game camera while a run has one, else the menu's.
        private void Follow()
        {
            if (_position == null || _rotation == null)
                return;
            _position.ClearSources();
            _rotation.ClearSources();
            if (
                cameras.TryGetCamera(ECameraId.GAME, out var camera)
                || cameras.TryGetCamera(ECameraId.MAIN, out camera)
            )
            {
                _position.AddSource(camera.Transform);
                _rotation.AddSource(camera.Transform);
            }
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

        // On the screen's canvas, in a group of its own: the view fades its own group to hide, and a
        // listener there would bring a hidden HUD back over the menu.
        private void Place(Component? view)
        {
            if (view == null || view.Owner.Transform.Parent?.Owner is not { } canvas)
                return;
            if (canvas.GetComponent<Canvas>() == null)
                return;
            if (canvas.GetComponent<CanvasGroup>() == null)
                canvas.Add(new CanvasGroup());
            var listener = canvas.Add(new UICanvasVisibleListener());
            container.Inject(listener);
        }
    }
}
