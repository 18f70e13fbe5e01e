using _project.Levels.PathFinding;
using Cordon.Engine.Hosting;
using Cordon.Engine.Navigation;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Levels.PathFinding;

public sealed class PathFinderManagerTests : IDisposable
{
    private readonly HeadlessHost _host = GameHost.Start();
    private readonly PathFinder _finder;
    private readonly PathFinderManager _manager;

    public PathFinderManagerTests()
    {
        // Few nodes a frame, so a scan of a segment's ground takes many frames.
        (_finder, _manager) = PathGround.Finder(nodesPerFrame: 50);
    }

    public void Dispose()
    {
        _manager.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_segment_asking_while_the_last_scan_runs_gets_its_own_grid_scanned()
    {
        var completions = 0;
        _manager.ScanCompleted += () => completions++;
        _manager.Scan(new PathGround.Segment(), PathGround.Of(20f, 20f));
        _host.RunFrames(2);
        Assert.True(_finder.IsScanning);

        // Larger than the grid being scanned: fitted at once, the running scan would run past
        // the end of its nodes.
        _manager.Scan(new PathGround.Segment(), PathGround.Of(40f, 30f));
        Assert.True(_host.RunUntil(() => _manager.IsScanned && !_finder.IsScanning, 600));

        Assert.Empty(_host.Logged.Unexpected);
        Assert.Equal((80, 60), (_finder.Graph.Width, _finder.Graph.Depth));
        Assert.True(_finder.IsScanned);
        // The dropped scan tells no seeker to ask for paths over the grid it covered.
        Assert.Equal(1, completions);
    }
}
