using _project.Damage;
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
        releaser.Released += () => told.Add(world.ReleaseRequests);

        level.Unload();
        // Two unloads in one breath (a segment and its level) ask once.
        level.Unload();
        host.RunFrames(1);
        var early = world.ReleaseRequests;
        host.RunFrames(3);
        var settled = world.ReleaseRequests;

        level.Unload();
        releaser.Dispose();
        host.RunFrames(4);

        Assert.Equal((0, 1), (early, settled));
        Assert.Equal(1, world.ReleaseRequests);
        Assert.Equal(1, releaser.Releases);
        // Told once, and only after the renderer was asked.
        Assert.Equal([1], told);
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

        public void Unload()
        {
            LevelSegmentUnloaded?.Invoke();
            LevelUnloaded?.Invoke();
        }
    }
}
