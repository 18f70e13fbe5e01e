/*
 * Follows the blob shadow of one zombie as it walks, crawls, dies and is taken from the pool
 * again. A ShadowsController is bound into a ZombieWorld and fed by a hand-driven level source,
 * and its list of targets is read after each change. The level's shadow settings must be announced
 * after the controller is initialised and before the zombie is spawned.
 */
using System.Numerics;
using _project.Damage;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Game.Shadows;
using _project.Levels.Configs;
using _project.Player.Actor;
using _project.Tools.Cameras;
using Cordon.Content.Views.Feedback;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Tarvik.Routines;

namespace Cordon.Content.Tests.Enemies;

/// <summary>A real zombie's blob shadow over its lives: one while it stands or crawls, none once it has faded.</summary>
public sealed class ZombieShadowTests
{
    /// <summary>
    /// One object plays both level interfaces the controller takes. Two event names occur in both
    /// with different delegate types, so the ILevelLoadEvents ones are implemented explicitly, and
    /// subscribing to those does nothing.
    /// </summary>
    private sealed class Levels : ILevelsSegmentsController, ILevelLoadEvents
    {
        public event Action<ILevelConfig>? LevelLoaded;
        public event Action<ILevelSegment>? LevelSegmentLoaded;
        public event Action<ILevelSegment>? LevelSegmentUnloaded;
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
        /// Reaches only those already subscribed, so it has to be called after the controller's
        /// Initialize.
        /// </summary>
        public void Load(float distance) =>
            LevelLoaded?.Invoke(
                new LevelConfig
                {
                    Id = "Street",
                    EnvironmentConfig = new() { ShadowsConfig = new(distance) },
                }
            );

        // Silences the unused-event warnings of events a shadow never hears.
        public void Never()
        {
            LevelSegmentLoaded?.Invoke(null!);
            LevelSegmentUnloaded?.Invoke(null!);
            LevelUnloaded?.Invoke();
        }
    }

    [Fact]
    public void A_zombie_has_one_shadow_walking_and_crawling_none_after_its_death_fade_and_one_again_reborn()
    {
        ShadowsController? shadows = null;
        var levels = new Levels();
        // Runs inside the world's constructor, when the routines runner is already bound but the
        // container is not yet initialised. The controller is caught in the outer variable for the
        // assertions.
        using var world = new ZombieWorld(container =>
        {
            var runner = container.Resolve<SceneRoutinesRunner>();
            shadows = new ShadowsController(ShadowViews.Configs, runner, Cameras(), levels, levels);
            container.Bind<ShadowsController>().FromInstance(shadows);
            shadows.Initialize();
        });
        levels.Load(40f);
        // The hide delay and duration in frames at 60 a second, with ten to spare: 1 second in
        // total gives 70 frames.
        var fade =
            (int)((ShadowViews.Figure.HideDelay + ShadowViews.Figure.HideDuration) * 60f) + 10;

        var zombie = world.Spawn(EDedidiId.GIRL, new Vector3(0f, 0f, 5f));
        zombie.SetActive(true);
        world.Host.RunFrames(3);
        Assert.Equal("Walk shadow", Single(shadows!).Target.Owner.Name);

        var parts = zombie.Owner.GetComponentsInChildren<DedidiPart>(true);
        zombie.Fall(parts.First(p => p.Type == EPartType.Leg));
        // A full fade is waited out, because the walk shadow has to be gone before exactly one
        // target can remain.
        world.Host.RunFrames(fade);
        Assert.Equal("Crawl shadow", Single(shadows!).Target.Owner.Name);

        var head = parts.First(p => p.Type == EPartType.Head);
        // Small hits are repeated until the zombie dies, with two frames between them. The limit
        // of 60 shots ends the loop if it never does, and the assertion after it then fails.
        for (var shot = 0; shot < 60 && !zombie.IsDead; shot++)
        {
            world.Shoot(head, head.Position, 4f);
            world.Host.RunFrames(2);
        }
        Assert.True(zombie.IsDead);
        world.Host.RunFrames(fade);
        Assert.Empty(shadows!.Targets);

        // Switching the object off sends the zombie back to its pool, so the next spawn returns
        // the same instance and tests its shadow's second life.
        zombie.Owner.SetActive(false);
        world.Host.RunFrames(1);
        Assert.Same(zombie, world.Spawn(EDedidiId.GIRL, new Vector3(0f, 0f, 5f)));
        world.Host.RunFrames(3);
        Assert.Equal("Walk shadow", Single(shadows!).Target.Owner.Name);
    }

    private static ShadowTargetData Single(ShadowsController shadows) =>
        Assert.Single(shadows.Targets);

    /// <summary>
    /// The camera's controller is initialised with the registry before the registry is handed on,
    /// so the shadows have a GAME camera from the start.
    /// </summary>
    private static CamerasController Cameras()
    {
        var registry = new CamerasController();
        var camera = new SceneObject("Game").Add(new Camera());
        new CameraController(
            new CameraView { Camera = camera },
            new CameraModel(ECameraId.GAME),
            registry
        ).Initialize();
        return registry;
    }
}
