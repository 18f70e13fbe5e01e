/*
 * Checks the life of blob shadows: a target that returns mid-fade keeps a single entry, a target
 * gone for good leaves no pooled clone behind, and the draw distance follows the latest level.
 * Each test builds a shadows controller from a coroutine runner, a camera registry and a fake
 * level source, initializes it, raises a level load and then constructs a target against it.
 * Frames are run between steps, since the controller's work is checked after frames have passed.
 */
using System.Numerics;
using _project.Damage;
using _project.Game.Shadows;
using _project.Levels.Configs;
using _project.Player.Actor;
using _project.Tools.Cameras;
using Cordon.Content.Views.Feedback;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Game.Tests.Foundation;
using Tarvik.Routines;

namespace Cordon.Game.Tests.LevelRun.Shadows;

public sealed class BlobShadowsTests
{
    /// <summary>
    /// Fills both level interfaces with one object. The events with empty accessors accept
    /// subscribers and drop them, so they can't be raised from here. The parameterless LevelLoaded
    /// is implemented explicitly because its name clashes with the one that carries a config.
    /// </summary>
    private sealed class Levels : ILevelsSegmentsController, ILevelLoadEvents
    {
        public event Action<ILevelConfig>? LevelLoaded;
        event Action<ILevelSegment>? ILevelsSegmentsController.LevelSegmentLoaded
        {
            add { }
            remove { }
        }
        event Action<ILevelSegment>? ILevelsSegmentsController.LevelSegmentUnloaded
        {
            add { }
            remove { }
        }
        event Action? ILevelLoadEvents.LevelLoaded
        {
            add { }
            remove { }
        }
        event Action? ILevelLoadEvents.LevelSegmentUnloaded
        {
            add { }
            remove { }
        }
        public event Action? LevelUnloaded;

        /// <summary>
        /// Nothing is remembered for late subscribers, so a load raised before the controller's
        /// Initialize would be lost on it.
        /// </summary>
        public void Load(float distance) =>
            LevelLoaded?.Invoke(
                new LevelConfig
                {
                    Id = "Street",
                    EnvironmentConfig = new() { ShadowsConfig = new(distance) },
                }
            );

        public void Unload() => LevelUnloaded?.Invoke();
    }

    [Fact]
    public void A_zombie_reborn_while_its_shadow_fades_has_one_shadow_and_leaves_none_when_it_goes()
    {
        using var host = GameHost.Start();
        var levels = new Levels();
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        using var shadows = new ShadowsController(
            ShadowViews.Configs,
            runner,
            Cameras(),
            levels,
            levels
        );
        shadows.Initialize();
        levels.Load(40f);
        var zombie = new SceneObject("Zombie");
        zombie.Transform.Position = new Vector3(0f, 0.9f, 5f);
        var target = new SceneObject("Shadow", zombie.Transform).Add(new ShadowTarget());
        target.Construct(shadows);
        host.RunFrames(3);
        Assert.Single(shadows.Targets);

        // The target is off for just two frames, so it comes back while its old shadow is still on
        // the way out; the list must then hold one entry and not two.
        target.SetActive(false);
        host.RunFrames(2);
        target.SetActive(true);
        host.RunFrames(3);
        Assert.Single(shadows.Targets);

        target.SetActive(false);
        // Turns the hide delay and fade from seconds into frames at 60 a second, with ten to spare
        // for the truncation and the last clean-up: 0.5 seconds in all would give 40 frames.
        host.RunFrames(
            (int)((ShadowViews.Figure.HideDelay + ShadowViews.Figure.HideDuration) * 60f) + 10
        );

        Assert.Empty(shadows.Targets);
        // Passes as well when no pool exists for the view; if there is one, it must have no clone
        // out.
        Assert.False(
            ObjectPools.Current.TryGetPool(ShadowViews.View, out var pool) && HasLiveClone(pool)
        );
    }

    [Fact]
    public void The_distance_in_force_is_the_level_loaded_last()
    {
        using var host = GameHost.Start();
        var levels = new Levels();
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        using var shadows = new ShadowsController(
            ShadowViews.Configs,
            runner,
            Cameras(),
            levels,
            levels
        );
        shadows.Initialize();
        levels.Load(0f);
        var target = new SceneObject("Shadow").Add(new ShadowTarget());
        target.Transform.Position = new Vector3(0f, 0.9f, 0f);
        target.Construct(shadows);
        host.RunFrames(3);
        // At distance 0 the target is still listed, or the index would throw, but it has no view.
        Assert.Null(shadows.Targets[0].Presenter.View);

        // Loaded with no unload in between: the new distance replaces the old one and reaches a
        // target constructed earlier.
        levels.Load(40f);
        host.RunFrames(3);

        Assert.NotNull(shadows.Targets[0].Presenter.View);
    }

    private static CamerasController Cameras()
    {
        var registry = new CamerasController();
        var camera = new SceneObject("Game").Add(new Camera());
        // The controller itself is not kept; the tests use what its Initialize leaves in the
        // registry that is returned.
        new CameraController(
            new CameraView { Camera = camera },
            new CameraModel(ECameraId.GAME),
            registry
        ).Initialize();
        return registry;
    }

    private static bool HasLiveClone(Pool pool) => pool.SpawnedCount > 0;
}
