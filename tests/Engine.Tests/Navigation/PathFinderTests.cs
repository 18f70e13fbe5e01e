/*
 * Runs path requests against a small grid graph with a box collider as a wall, stepping a Runtime
 * by hand. A test normally scans first through ScanOverFrames and then sends requests through Ask,
 * because a graph without a scan answers with an error. Scans and answers both arrive over later
 * frames, so nothing happens until the runtime is stepped. The finder, wall and runtime are shared
 * by the helpers and built anew for each test case.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Navigation;

public sealed class PathFinderTests : IDisposable
{
    /// <summary>
    /// The wall's layer and the graph's obstacle mask must both use this number, or the scan would
    /// not treat the wall as an obstacle.
    /// </summary>
    private const int Walls = 5;
    private readonly Runtime runtime = new();
    private readonly PathFinder finder;
    private readonly SceneObject wall;

    /// <summary>
    /// Field initialisers run before this body, so the runtime already exists when the first scene
    /// object is made.
    /// </summary>
    public PathFinderTests()
    {
        // A 20 by 20 grid of half-metre nodes with a wall across its middle, open at both ends.
        finder = new SceneObject("Path finder").Add(
            new PathFinder
            {
                Settings = new GridGraphSettings
                {
                    NodeSize = 0.5f,
                    Width = 40,
                    Depth = 40,
                    ObstacleLayers = LayerMask.Of(Walls),
                    NodesPerFrame = 500,
                },
            }
        );
        wall = new SceneObject("Wall") { Layer = Walls };
        wall.Transform.Position = new Vector3(0, 1, 0);
        // Centred at a height of 1, the box fills x from -0.3 to 0.3, y from 0 to 2 and z from -7
        // to 7. On a grid reaching 10 metres each way, that leaves a gap of 3 metres at either
        // end.
        wall.Add(new BoxCollider { Size = new Vector3(0.6f, 2, 14) });
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Sends one request and steps up to five frames for its answer. The callback must not run
    /// inside StartPath, which the null check before the loop proves. With no answer after five
    /// frames the test fails by exception and does not hang.
    /// </summary>
    private PathResult Ask(Vector3 start, Vector3 end)
    {
        PathResult? answer = null;
        finder.StartPath(start, end, result => answer = result);
        Assert.Null(answer);
        for (var frame = 0; frame < 5 && answer is null; frame++)
            runtime.Step(0.02);
        return answer ?? throw new Xunit.Sdk.XunitException("no answer");
    }

    /// <summary>
    /// Steps until the scan reports itself finished. The grid has 40 × 40 = 1600 nodes and the
    /// limit is 500 a frame, so finishing within one frame would mean the limit was ignored.
    /// </summary>
    private void ScanOverFrames()
    {
        var frames = 0;
        finder.StartScan();
        while (finder.IsScanning)
        {
            runtime.Step(0.02);
            frames++;
        }
        Assert.True(frames > 1, "the scan should be spread over frames");
        Assert.True(finder.IsScanned);
    }

    private static void AssertClearOf(SceneObject wall, PathResult path)
    {
        // Half the size of the wall's collider, so the two must be changed together. Height is
        // left out of the test below.
        var box = new Vector3(0.3f, 1, 7);
        for (var i = 1; i < path.Points.Count; i++)
        {
            // Steps of a fiftieth put samples 0.16 apart on a segment 8 metres long, well under
            // the wall's thickness of 0.6, so a crossing cannot slip between two samples.
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p =
                    Vector3.Lerp(path.Points[i - 1], path.Points[i], t) - wall.Transform.Position;
                Assert.False(
                    MathF.Abs(p.X) < box.X && MathF.Abs(p.Z) < box.Z,
                    $"corner {i} crosses the wall at {p}"
                );
            }
        }
    }

    [Fact]
    public void A_path_goes_round_the_wall_from_the_start_point_to_the_end_point()
    {
        ScanOverFrames();
        var start = new Vector3(-4, 0, 0.2f);
        var end = new Vector3(4, 0, -0.3f);

        var path = Ask(start, end);

        Assert.False(path.HasError, path.Error);
        Assert.Equal(start, path.Points[0]);
        Assert.Equal(end, path.Points[^1]);
        // The straight line from start to end crosses the wall, so at least one turn is needed
        // between them.
        Assert.True(
            path.Points.Count >= 3,
            $"{path.Points.Count} corners cannot get round the wall"
        );
        AssertClearOf(wall, path);
    }

    [Fact]
    public void A_scan_sees_a_wall_moved_just_before_it()
    {
        // At z = 30 the wall covers 23 to 37, beyond the grid's edge at 10. No frame runs between
        // the move and the start of the scan, so the scan has to pick up the new position by
        // itself.
        wall.Transform.Position = new Vector3(0, 1, 30);
        ScanOverFrames();

        var path = Ask(new Vector3(-4, 0, 0), new Vector3(4, 0, 0));

        // Just the start and the end: with the way clear, the path must be one straight segment.
        Assert.Equal(2, path.Points.Count);
    }

    [Theory]
    [InlineData(-30f, 0f, 4f, 0f, "start outside the graph")]
    [InlineData(-4f, 0f, 40f, 0f, "end outside the graph")]
    public void Points_off_the_grid_are_answered_with_an_error(
        float sx,
        float sz,
        float ex,
        float ez,
        string error
    )
    {
        ScanOverFrames();

        // The grid ends 10 metres from its centre, so x = -30 and x = 40 fall outside it while the
        // other point of each case is inside.
        var path = Ask(new Vector3(sx, 0, sz), new Vector3(ex, 0, ez));

        Assert.Equal(error, path.Error);
        Assert.Empty(path.Points);
    }

    [Fact]
    public void A_walled_off_end_gives_no_path_and_an_unscanned_graph_says_so()
    {
        // Has to come before the scan below, since afterwards the graph would no longer give this
        // error.
        Assert.Equal("graph is not scanned", Ask(Vector3.Zero, Vector3.One).Error);
        var box = new SceneObject("Box") { Layer = Walls };
        box.Transform.Position = new Vector3(4, 1, 4);
        // Four walls close a square round (4, 4). Each is centred 1.5 out and 0.6 thick, so it
        // reaches 1.8, which is half the length of 3.6: the walls overlap at the corners and leave
        // no gap.
        foreach (
            var (offset, size) in new[]
            {
                (new Vector3(1.5f, 0, 0), new Vector3(0.6f, 2, 3.6f)),
                (new Vector3(-1.5f, 0, 0), new Vector3(0.6f, 2, 3.6f)),
                (new Vector3(0, 0, 1.5f), new Vector3(3.6f, 2, 0.6f)),
                (new Vector3(0, 0, -1.5f), new Vector3(3.6f, 2, 0.6f)),
            }
        )
        {
            var side = new SceneObject("Side", box.Transform) { Layer = Walls };
            side.Transform.LocalPosition = offset;
            side.Add(new BoxCollider { Size = size });
        }
        ScanOverFrames();

        Assert.Equal("no path", Ask(new Vector3(-4, 0, -4), new Vector3(4, 0, 4)).Error);
    }

    [Fact]
    public void A_seeker_hears_only_its_latest_request()
    {
        ScanOverFrames();
        var seeker = new SceneObject("Zombie").Add(new Seeker());
        var heard = new List<PathResult>();

        seeker.StartPath(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), heard.Add);
        // Replaces the request above before any frame has run. The two differ in their end point,
        // so the single answer heard can be told to be this one by its x of -2.
        seeker.StartPath(new Vector3(-4, 0, 0), new Vector3(-2, 0, 0), heard.Add);
        runtime.Step(0.02);
        runtime.Step(0.02);

        Assert.Equal(new Vector3(-2, 0, 0), Assert.Single(heard).Points[^1]);
    }

    [Fact]
    public void A_fitted_graph_keeps_turns_in_0_to_360_and_restoring_forgets_the_fit_and_the_scan()
    {
        ScanOverFrames();
        var graph = finder.Graph;

        // Changes the size, turns the graph and drops the scan; a turn of -90 is stored as 270.
        // Restore must then bring back the 40 by 40 size and zero turn of the settings, still
        // without a scan.
        graph.Fit(Vector3.Zero, new Vector3(0, -90, 0), 60, 100);

        Assert.Equal(270f, graph.Rotation.Y);
        Assert.False(graph.IsScanned);
        graph.Restore();
        Assert.Equal(
            (40, 40, 0f, false),
            (graph.Width, graph.Depth, graph.Rotation.Y, graph.IsScanned)
        );
    }
}
