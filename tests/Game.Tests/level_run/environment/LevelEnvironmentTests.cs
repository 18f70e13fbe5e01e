/*
 * Checks that LevelEnvironmentConfigApplier carries a level's look into the cameras and the render
 * world's environment once the level loads. Each test gives a SegmentRig one or more level plans
 * with their looks, initializes the applier before loading, runs frames until CurrentConfig or
 * ConfigChanged shows that the look has arrived, and then reads the values back. Between them they
 * cover a plain look, a look with its own sky, and the return to the scene's sky when a plain
 * level follows a painted one.
 */
using System.Numerics;
using _project.Game.Environment;
using _project.Levels.Authoring;
using _project.Levels.Configs;
using _project.Levels.Progression;
using _project.Tools.Cameras;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Game.Tests.Levels.Segments;
using Tarvik.DevicePower;

namespace Cordon.Game.Tests.LevelRun.Environment;

public sealed class LevelEnvironmentTests
{
    private static readonly Color Dusk = new(0.3f, 0.25f, 0.4f);

    /// <summary>
    /// A look that leaves the custom sky unset; its far plane of 110 is the number the camera check
    /// counts on.
    /// </summary>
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

    /// <summary>
    /// One segment with one bare checkpoint is enough here, since the tests only need a level that
    /// can load.
    /// </summary>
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
        // The applier must be initialized before the load starts, or it could miss the load it is
        // meant to answer.
        applier.Initialize();
        var seen = new List<float>();
        // The cameras are read inside the handler, so the sum shows their state at the very moment
        // the event is raised.
        applier.ConfigChanged += config => seen.Add(main.FarClipPlane + game.FarClipPlane);

        rig.Levels.LoadCurrentLevel();
        Assert.True(rig.Host.RunUntil(() => seen.Count > 0, 300));

        // 110 for each camera makes 220, which shows that both were set before the notice, and the
        // single entry shows that the notice came once.
        Assert.Equal([220f], seen);
        // The applier hands out the very look the level carries, not a copy of equal values.
        Assert.Same(look, applier.CurrentConfig);
        Assert.Equal(ClearMode.Color, game.ClearMode);
        Assert.Equal(Dusk, main.BackgroundColor);
        Assert.Equal(Dusk, environment.AmbientSky);
        Assert.False(environment.Fog.Enabled);
        // A level that paints no sky of its own leaves the scene's, and its figures' light.
        Assert.Equal(new SceneEnvironment().Sky.Zenith, environment.Sky.Zenith);
        Assert.Equal(Color.Black, environment.Figures.Key);
        applier.Dispose();
    }

    [Fact]
    public void A_level_with_its_own_sky_paints_it_with_its_haze_and_lights_figures_by_its_key_and_fill()
    {
        var night = new Color(0.02f, 0.04f, 0.1f);
        // Made unit length here, so the sky's sun direction can be compared with it directly.
        var moon = Vector3.Normalize(new Vector3(0.3f, 0.5f, 1f));
        var look = new LevelEnvironmentConfigs
        {
            LightningConfigs = new(Dusk, Dusk, night),
            FogConfigs = new(Dusk, 12f, 90f),
            IsSkyboxCustom = true,
            SkyConfig = new(night, night, night, night, Dusk, moon, Color.White, 0.999f, Dusk),
            FigureLightConfig = new(Color.White, night, 0.6f, 0.5f),
        };
        using var rig = new SegmentRig([OneCheckpoint()], firstSegmentAsScene: false, look);
        var environment = RenderWorld.Of(rig.Host.Runtime).Environment;
        // No camera is registered with this controller, so the applier also has to get through a
        // load without any camera to set.
        var applier = new LevelEnvironmentConfigApplier(
            rig.Levels,
            EDevicePower.LOW,
            null,
            new CamerasController(),
            null
        );
        applier.Initialize();

        rig.Levels.LoadCurrentLevel();
        Assert.True(rig.Host.RunUntil(() => applier.CurrentConfig != null, 300));

        Assert.Equal(night, environment.Sky.Zenith);
        Assert.Equal(Dusk, environment.Sky.Horizon);
        Assert.Equal(moon, environment.Sky.SunDirection);
        Assert.Equal(0.999f, environment.Sky.SunSize);
        // The colour around the sun is kept with the fog settings rather than with the sky, so it
        // is read from there.
        Assert.Equal(Dusk, environment.Fog.SunColor);
        Assert.Equal(Color.White, environment.Figures.Key);
        Assert.Equal(night, environment.Figures.Fill);
        Assert.Equal(0.6f, environment.Figures.Ambient);
        applier.Dispose();
    }

    [Fact]
    public void A_level_without_its_own_sky_after_one_with_puts_the_scenes_sky_and_figure_light_back()
    {
        var night = new Color(0.02f, 0.04f, 0.1f);
        var moon = Vector3.Normalize(new Vector3(0.3f, 0.5f, 1f));
        var painted = new LevelEnvironmentConfigs
        {
            IsSkyboxCustom = true,
            SkyConfig = new(night, night, night, night, Dusk, moon, Color.White, 0.999f, Dusk),
            FigureLightConfig = new(Color.White, night, 0.6f, 0.5f),
        };
        // The two plans differ only in their Id, which later tells which level is the current one.
        var first = OneCheckpoint() with { Id = "Painted" };
        var second = OneCheckpoint() with { Id = "Plain" };
        // Looks pair with levels by position: the first level gets the painted look and the second
        // the plain one.
        using var rig = new SegmentRig(
            [first, second],
            firstSegmentAsScene: false,
            looks: [painted, Look()]
        );
        var environment = RenderWorld.Of(rig.Host.Runtime).Environment;
        // A fresh environment holds the scene's default values and serves as the yardstick for
        // what must come back.
        var scene = new SceneEnvironment();
        var applier = new LevelEnvironmentConfigApplier(
            rig.Levels,
            EDevicePower.LOW,
            null,
            new CamerasController(),
            null
        );
        applier.Initialize();

        rig.Levels.LoadCurrentLevel();
        Assert.True(rig.Host.RunUntil(() => applier.CurrentConfig == painted, 300));
        // Proves that the painted sky really took hold; without this the later checks would also
        // pass if it had never been applied.
        Assert.Equal(night, environment.Sky.Zenith);
        var unloaded = false;
        // The unload finishes over later frames, so the test waits for its callback before it
        // moves on to the next level.
        rig.Levels.UnloadCurrentLevel(() => unloaded = true);
        Assert.True(rig.Host.RunUntil(() => unloaded, 300));
        // Loading follows the progression's current number, so it has to move on first or the
        // painted level would load again.
        rig.Container.Resolve<ProgressionLevelsSystem>().IncrementCurrentLevelNumbers();
        rig.Levels.LoadCurrentLevel();
        Assert.True(rig.Host.RunUntil(() => applier.CurrentConfig != painted, 300));

        // Makes sure the second level is the one loaded before its environment is judged.
        Assert.Equal("Plain", rig.Levels.CurrentLevelConfig!.Id);
        // The plain look names no sky, sun or figure light, so these values can match only if the
        // applier puts the scene's own back.
        Assert.Equal(scene.Sky.Zenith, environment.Sky.Zenith);
        Assert.Equal(scene.Sky.SunDirection, environment.Sky.SunDirection);
        Assert.Equal(scene.Fog.SunColor, environment.Fog.SunColor);
        Assert.Equal(scene.Figures.Key, environment.Figures.Key);
        Assert.Equal(scene.Figures.Ambient, environment.Figures.Ambient);
        applier.Dispose();
    }

    /// <summary>
    /// Builds a camera on its own object and ties it to the shared controller under the given id;
    /// the raw camera is returned so that a test can read what the applier wrote to it.
    /// </summary>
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
