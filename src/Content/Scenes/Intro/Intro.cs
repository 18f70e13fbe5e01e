using System.Numerics;
using _project.Game.Intro;
using Cordon.Content.Scenery;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.UI.Framework;

namespace Cordon.Content.Scenes.Intro;

/// <summary>
/// The intro of a first launch: a flight in over the rooftops of the main street at dusk, down
/// past the burning cars to a survivor's height, then the loading picture until the game is ready.
/// </summary>
public static class Intro
{
    public const string LoadingNode = "UILoading";
    public const string CutSceneNode = "UICutScene";

    public static CutSceneConfig Config { get; } =
        new()
        {
            VideoPlayerTemplate = new Template("IntroFlight", BuildFlight),
            IsNeedToShowLoadingScreen = true,
            MinLoadingScreenDuration = 1.5f,
        };

    private static readonly GeneratedBlock Street = new(SceneryBlocks.MainStreet);

    public static IInstaller Installer() => new CutSceneMonoInstaller(IntroScreen.Template, Config);

    /// <summary>
    /// The loading scene's screens: the loading view until the intro starts, then the intro's,
    /// which hands over to its own loading picture when the flight ends.
    /// </summary>
    public static FlowGraph Graph() =>
        new FlowGraph()
            .Add(new UINode(LoadingNode, (LoadingScreen.Category, LoadingScreen.Name)))
            .Add(new UINode(CutSceneNode, (IntroScreen.Category, IntroScreen.Name)))
            .On(
                LoadingNode,
                CutSceneController.FlowKeys.CATEGORY_LOADING,
                CutSceneController.FlowKeys.CUT_SCENE,
                CutSceneNode,
                true
            );

    /// <summary>The loading scene's flow, started on its loading view and let go with the scene.</summary>
    public static IInstaller FlowInstaller() => new LoadingFlowInstaller();

    private sealed class LoadingFlowInstaller : IInstaller
    {
        public void Install(Container container)
        {
            var flow = new FlowController(Graph(), Runtime.Current);
            flow.Start(LoadingNode);
            container.Bind<IDisposable>().FromInstance(flow);
        }
    }

    private static SceneObject BuildFlight()
    {
        var root = new SceneObject("IntroFlight");
        var eye = new SceneObject("IntroCamera", root.Transform);
        var camera = eye.Add(
            new Camera
            {
                Depth = 5f,
                FieldOfView = 52f,
                FarClipPlane = 220f,
            }
        );
        root.Add(
            new IntroFlight
            {
                Street = Street,
                Camera = camera,
                Seconds = 12f,
                // High over the near end, gliding in above the cars and fires, then dropping to
                // a survivor's eyes on the kerb side of the road, looking on towards the sun.
                Track = new BezierPath(
                    BezierKey.Along(
                        new Vector3(0.5f, 16f, -12f),
                        new Vector3(-0.05f, -0.3f, 1f),
                        7f
                    ),
                    BezierKey.Along(new Vector3(-1.5f, 8f, 8f), new Vector3(0f, -0.4f, 1f), 6f),
                    BezierKey.Along(new Vector3(-1.3f, 3.2f, 19f), new Vector3(0f, -0.25f, 1f), 4f),
                    BezierKey.Along(new Vector3(-1.2f, 1.7f, 26f), Vector3.UnitZ, 3f)
                ),
                // Never past the block's far end, where the street stops.
                Gaze = new BezierPath(
                    BezierKey.Along(new Vector3(0f, 2f, 22f), Vector3.UnitZ, 6f),
                    BezierKey.Along(new Vector3(0f, 2f, 36f), Vector3.UnitZ, 6f),
                    BezierKey.Along(new Vector3(0f, 2f, 47f), Vector3.UnitZ, 4f),
                    BezierKey.Along(new Vector3(0f, 1.7f, 55f), Vector3.UnitZ, 4f)
                ),
                Pace = Curve.Smooth(0f, 0f, 1f, 1f),
            }
        );
        return root;
    }
}
