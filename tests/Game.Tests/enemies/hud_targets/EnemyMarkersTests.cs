/*
 * Builds the enemy marker system on a stretched HUD canvas and checks when a target gets a marker,
 * where it sits, how it fades and how it is released. Each test calls Markers, which registers a
 * camera if asked, initializes the system and only then applies the level's marker distance. The
 * test then adds a target and runs frames, because the checks read what the presenter holds after
 * them. The system is disposed at the end of each test, before its host.
 */
using System.Numerics;
using _project.Enemies.HudTargets;
using _project.Game.Environment;
using _project.Levels.Configs;
using _project.Tools.Cameras;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Foundation;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Enemies.HudTargets;

/// <summary>The enemy markers over a screen-filling HUD, seen through a camera at the origin looking ahead.</summary>
public sealed class EnemyMarkersTests
{
    /// <summary>
    /// The hidden rows each break one condition: no game camera, a distance of 0, a distance of 9
    /// when the zombie at (8, 5) is about 9.43 away, and a zombie straight ahead. The last row is
    /// shown, about 9.85 away on the left.
    /// </summary>
    [Theory]
    [InlineData(true, 60f, 8f, 5f, true)]
    [InlineData(false, 60f, 8f, 5f, false)]
    [InlineData(true, 0f, 8f, 5f, false)]
    [InlineData(true, 9f, 8f, 5f, false)]
    [InlineData(true, 60f, 0f, 20f, false)]
    [InlineData(true, 60f, -9f, 4f, true)]
    public void A_zombie_is_marked_only_off_the_screen_s_middle_within_the_level_s_distance(
        bool hasGameCamera,
        float maxDistance,
        float x,
        float z,
        bool marked
    )
    {
        using var host = GameHost.Start();
        var system = Markers(host, hasGameCamera, maxDistance);
        var zombie = Zombie(x, z);

        system.AddTarget(zombie.Transform, new EnemyHudTargetConfig());
        host.RunFrames(3);

        var presenter = system.Targets[0].Presenter;
        Assert.Equal(marked, presenter.Model.IsVisible);
        Assert.Equal(marked, presenter.View != null);
        if (marked)
        {
            // On the circle, on the zombie's side of the screen.
            var centre = new Vector2(960, 540);
            var at = new Vector2(presenter.View!.Rect.Position.X, presenter.View.Rect.Position.Y);
            Assert.Equal(MathF.Sign(x), MathF.Sign(at.X - centre.X));
            // The centre is that of a 1920 by 1080 screen, and the marker must lie 0.86 of half
            // its height away from it, 464.4, give or take 1.
            Assert.InRange(Vector2.Distance(at, centre), 0.86f * 540f - 1f, 0.86f * 540f + 1f);
        }
        system.Dispose();
    }

    [Fact]
    public void Removing_the_last_zombie_gives_its_marker_back_at_once()
    {
        using var host = GameHost.Start();
        var system = Markers(host, hasGameCamera: true, markerDistance: 60f);
        var zombie = Zombie(8f, 5f);
        system.AddTarget(zombie.Transform, new EnemyHudTargetConfig());
        host.RunFrames(3);
        // Held before the removal, since the system's list is empty afterwards. No frame runs in
        // between, so the marker must be switched off inside RemoveTarget.
        var view = system.Targets[0].Presenter.View!;

        system.RemoveTarget(zombie.Transform);

        Assert.Empty(system.Targets);
        Assert.False(view.Owner.ActiveSelf);
        system.Dispose();
    }

    [Fact]
    public void A_marker_fades_in_over_half_a_second_and_stops_where_it_was_when_the_game_halts()
    {
        using var host = GameHost.Start();
        var system = Markers(host, hasGameCamera: true, markerDistance: 60f);
        var zombie = Zombie(8f, 5f);
        system.AddTarget(zombie.Transform, new EnemyHudTargetConfig());
        host.RunFrames(1);
        var group = system.Targets[0].Presenter.View!.CanvasGroup;

        // With frames of a sixtieth of a second, 12 frames are 0.2 s, roughly 0.4 of the fade. The
        // 30 frames at time scale 0 must add exactly nothing, and the 30 after them are more than
        // the 0.3 s left.
        host.RunFrames(12);
        var partway = group.Alpha;
        Time.TimeScale = 0f;
        host.RunFrames(30);
        var halted = group.Alpha;
        Time.TimeScale = 1f;
        host.RunFrames(30);

        Assert.InRange(partway, 0.2f, 0.9f);
        Assert.Equal(partway, halted);
        Assert.Equal(1f, group.Alpha);
        system.Dispose();
    }

    /// <summary>The markers' system over a fresh HUD, with the level's marker distance applied and two frames run.</summary>
    private static EnemiesHudTargetsSystem Markers(
        HeadlessHost host,
        bool hasGameCamera,
        float markerDistance
    )
    {
        _ = UISystem.Of(host.Runtime);
        var cameras = new CamerasController();
        if (hasGameCamera)
            Register(cameras);
        var environment = new Environment();
        var system = new EnemiesHudTargetsSystem(
            Container(),
            EnemyMarkerView.Config,
            cameras,
            new SceneObject("Runner").Add(new SceneRoutinesRunner()),
            environment
        );
        // CurrentConfig is still null when Initialize runs, so the system has to take the distance
        // up later, once Apply has raised ConfigChanged.
        system.Initialize();
        environment.Apply(markerDistance);
        host.RunFrames(2);
        return system;
    }

    private static SceneObject Zombie(float x, float z)
    {
        var zombie = new SceneObject("Zombie");
        zombie.Transform.Position = new Vector3(x, 0f, z);
        return zombie;
    }

    private static UIEnemiesHudTargetsContainer Container()
    {
        var canvas = RectTransform.Create("Hud");
        canvas.Add(new Canvas());
        // Stretched over the canvas, so that marker positions can be compared with the screen's
        // centre.
        var area = RectTransform.Create("Markers", canvas.Transform);
        ((RectTransform)area.Transform).Stretch();
        return area.Add(
            new UIEnemiesHudTargetsContainer { Container = (RectTransform)area.Transform }
        );
    }

    private static void Register(CamerasController cameras)
    {
        var eye = new SceneObject("Eye");
        var camera = eye.Add(new Camera());
        var controller = new CameraController(
            eye.Add(new CameraView { Camera = camera }),
            new CameraModel(ECameraId.GAME),
            cameras
        );
        controller.Initialize();
    }

    private sealed class Environment : ILevelEnvironmentConfigSource
    {
        public event Action<LevelEnvironmentConfigs>? ConfigChanged;

        public LevelEnvironmentConfigs? CurrentConfig { get; private set; }

        public void Apply(float markerDistance)
        {
            // Stored before the event is raised, so a listener that reads CurrentConfig finds the
            // same object it is handed.
            CurrentConfig = new LevelEnvironmentConfigs { HudConfig = new(markerDistance) };
            ConfigChanged?.Invoke(CurrentConfig);
        }
    }
}
