/*
 * Checks when the releaser asks the renderer to drop unused assets and when it asks it to give
 * back freed memory. Small fakes raise the level, game and segment events by hand, and the tests
 * compare the request counters of the host's RenderWorld. Asset release is delayed by some frames
 * and runs on a project runner, while giving memory back happens inside the event itself. Each
 * test also disposes the releaser and raises its event around that point, to show that nothing
 * more is requested.
 */
using _project.Damage;
using _project.Player.Actor;
using Cordon.Engine.Rendering;
using Tarvik.Assets;

namespace Cordon.Game.Tests.Foundation.Assets;

public sealed class UnusedAssetsReleaserTests
{
    [Fact]
    public void The_renderer_is_asked_once_per_unload_after_the_level_has_settled_and_not_after_teardown()
    {
        using var host = GameHost.Start();
        var level = new Level();
        var releaser = new UnusedAssetsReleaser(level, GameHost.ProjectRunner());
        releaser.Initialize();
        var world = RenderWorld.Of(host.Runtime);
        var told = new List<int>();
        // Stores the renderer's counter as it stands when the event is raised, so a 1 shows that
        // the request had already been made.
        releaser.Released += () => told.Add(world.ReleaseRequests);

        level.Unload();
        // Two unloads in one breath (a segment and its level) ask once.
        level.Unload();
        host.RunFrames(1);
        // One frame after the unload is still too early; the request comes within the next three.
        var early = world.ReleaseRequests;
        host.RunFrames(3);
        var settled = world.ReleaseRequests;

        // This unload is still waiting out its delay when Dispose runs, so it must be dropped and
        // the count stays at 1.
        level.Unload();
        releaser.Dispose();
        host.RunFrames(4);

        Assert.Equal((0, 1), (early, settled));
        Assert.Equal(1, world.ReleaseRequests);
        Assert.Equal(1, releaser.Releases);
        // Told once, and only after the renderer was asked.
        Assert.Equal([1], told);
    }

    // The fight's freed memory goes back as the level ends, not as it starts, and not after teardown.
    [Fact]
    public void The_renderer_is_asked_to_give_back_freed_memory_when_a_level_ends()
    {
        using var host = GameHost.Start();
        var game = new Game();
        var releaser = new UnusedAssetsReleaser(new Level(), GameHost.ProjectRunner(), game);
        releaser.Initialize();
        var world = RenderWorld.Of(host.Runtime);

        game.Set(true);
        // Read right after the start, with no frames run, to show that a game becoming active
        // requests nothing.
        var started = world.GiveBackRequests;
        game.Set(false);
        var ended = world.GiveBackRequests;
        releaser.Dispose();
        // Raised after Dispose, so a handler left attached would push the count to 2.
        game.Set(false);

        Assert.Equal((0, 1, 1), (started, ended, world.GiveBackRequests));
        // Giving memory back is counted apart from releasing assets, and ending a game must not
        // trigger the latter.
        Assert.Equal(0, world.ReleaseRequests);
    }

    // Each segment the rails bring in hands back what the fight freed so far; none after teardown.
    [Fact]
    public void The_renderer_is_asked_to_give_back_freed_memory_as_each_segment_comes_in()
    {
        using var host = GameHost.Start();
        var segments = new Segments();
        // The game controller is left out, so the segments are the only source of these requests.
        var releaser = new UnusedAssetsReleaser(
            new Level(),
            GameHost.ProjectRunner(),
            segments: segments
        );
        releaser.Initialize();
        var world = RenderWorld.Of(host.Runtime);

        segments.Load();
        segments.Load();
        var loaded = world.GiveBackRequests;
        releaser.Dispose();
        segments.Load();

        // Unlike unloads, segment loads are not merged: two in a row make two requests, and the
        // third comes after Dispose.
        Assert.Equal((2, 2), (loaded, world.GiveBackRequests));
        Assert.Equal(0, world.ReleaseRequests);
    }

    private sealed class Segments : ILevelsSegmentsController
    {
        public event Action<ILevelConfig>? LevelLoaded
        {
            // Handlers are accepted and dropped, as these tests never raise this event.
            add { }
            remove { }
        }

        public event Action<ILevelSegment>? LevelSegmentLoaded;

        public event Action<ILevelSegment>? LevelSegmentUnloaded
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Passes null as the segment, so this works only while the handler does not read its
        /// argument.
        /// </summary>
        public void Load() => LevelSegmentLoaded?.Invoke(null!);
    }

    private sealed class Game : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive { get; private set; }

        public void Set(bool isActive)
        {
            // The property changes before the event is raised, so a handler that reads it sees the
            // same value as its argument.
            IsGameActive = isActive;
            GameActiveChanged?.Invoke(isActive);
        }
    }

    private sealed class Level : ILevelLoadEvents
    {
        public event Action? LevelLoaded
        {
            add { }
            remove { }
        }

        public event Action? LevelSegmentUnloaded;
        public event Action? LevelUnloaded;

        /// <summary>
        /// Raises both events, so a single call already gives the releaser two reasons to ask, and
        /// two calls give it four.
        /// </summary>
        public void Unload()
        {
            LevelSegmentUnloaded?.Invoke();
            LevelUnloaded?.Invoke();
        }
    }
}
