using System.Numerics;
using _project.Game.Environment;
using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Tools.Cameras;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Game.Tests.Levels.Segments;
using Tarvik.DevicePower;

namespace Cordon.Game.Tests.LevelRun.Environment;

public sealed class LevelEnvironmentTests
{
    private static readonly Color Dusk = new(0.3f, 0.25f, 0.4f);

    private static LevelEnvironmentConfigs Look() =>
        new()
        {
            LightningConfigs = new(Dusk, new Color(0.5f, 0.3f, 0.3f), new Color(0.1f, 0.1f, 0.1f)),
            IsFogOn = true,
            FogConfigs = new(Dusk, 12f, 90f),
            CameraConfig = new(ClearMode.Color, Dusk, 110f),
            ShadowsConfig = new(30f),
            HudConfig = new(55f),
        };

    private static LevelPlan OneCheckpoint() =>
        new()
        {
            Id = "Look",
            Segments =
            [
                new SegmentPlan { Checkpoints = [new CheckpointPlan { FirePoint = Vector3.Zero }] },
            ],
        };

    [Fact]
    public void A_loaded_level_sets_both_cameras_and_the_light_then_says_so_and_keeps_fog_off_below_its_tier()
    {
        var look = Look();
        using var rig = new SegmentRig([OneCheckpoint()], firstSegmentAsScene: false, look);
        var cameras = new CamerasController();
        var game = Register(cameras, ECameraId.GAME);
        var main = Register(cameras, ECameraId.MAIN);
        var environment = RenderWorld.Of(rig.Host.Runtime).Environment;
        // No tier is detected in this world, so no minimum lets fog in.
        var applier = new LevelEnvironmentConfigApplier(
            rig.Levels,
            EDevicePower.LOW,
            null,
            cameras,
            null
        );
        applier.Initialize();
        var seen = new List<float>();
        applier.ConfigChanged += config => seen.Add(main.FarClipPlane + game.FarClipPlane);

        rig.Levels.LoadCurrentLevel();
        Assert.True(rig.Host.RunUntil(() => seen.Count > 0, 300));

        Assert.Equal([220f], seen);
        Assert.Same(look, applier.CurrentConfig);
        Assert.Equal(ClearMode.Color, game.ClearMode);
        Assert.Equal(Dusk, main.BackgroundColor);
        Assert.Equal(Dusk, environment.AmbientSky);
        Assert.False(environment.Fog.Enabled);
        applier.Dispose();
    }

    private static Camera Register(CamerasController cameras, ECameraId id)
    {
        var eye = new SceneObject(id.ToString());
        var camera = eye.Add(new Camera());
        new CameraController(
            eye.Add(new CameraView { Camera = camera }),
            new CameraModel(id),
            cameras
        ).Initialize();
        return camera;
    }
}
