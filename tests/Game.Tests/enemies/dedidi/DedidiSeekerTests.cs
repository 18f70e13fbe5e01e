using System.Numerics;
using _project.Enemies;
using _project.Levels.PathFinding;
using Cordon.Engine.Hosting;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation;
using Cordon.Game.Tests.Levels.PathFinding;

namespace Cordon.Game.Tests.Enemies;

public sealed class DedidiSeekerTests : IDisposable
{
    private static readonly Vector3 Target = new(4f, 0f, 4f);

    private readonly HeadlessHost _host = GameHost.Start();
    private readonly PathFinder _finder;
    private readonly PathFinderManager _manager;
    private readonly Dedidi _zombie;
    private readonly DedidiSeeker _seeker;
    private readonly List<Vector3> _corners = [];

    public DedidiSeekerTests()
    {
        (_finder, _manager) = PathGround.Finder();
        _manager.Scan(new PathGround.Segment(), PathGround.Of(20f, 20f));
        Assert.True(_host.RunUntil(() => _manager.IsScanned, 600));

        var root = new SceneObject("Zombie");
        root.Add(new Seeker { PathFinder = _finder });
        _zombie = root.Add(new Dedidi { DedidiId = EDedidiId.BOY });
        _seeker = root.Add(new DedidiSeeker());
        _seeker.Construct(_zombie, new DedidiStuckChecker(_zombie), _manager);
        _zombie.SetWaiting(false);
        _seeker.PointChanged += _corners.Add;
        _host.RunFrames(1);
    }

    public void Dispose()
    {
        _manager.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_zombie_heads_for_every_corner_after_its_start_and_stops_advancing_at_the_last()
    {
        var path = PathTo(Target);
        Assert.True(path.Count >= 2);

        _seeker.SetTarget(Target);
        Assert.True(_host.RunUntil(() => _corners.Count > 0, 10));
        Assert.Equal(path[1], _corners[0]);

        // Standing on each corner in turn hands out the next; the last one hands out nothing more.
        for (var i = 1; i < path.Count; i++)
        {
            _zombie.Transform.Position = path[i];
            _host.RunFrames(1);
        }
        _host.RunFrames(5);
        Assert.Equal(path.Skip(1), _corners);
    }

    [Theory]
    // Pushed past half a metre from where it stood when re-planning was armed.
    [InlineData(0.6f, 0f, 1, true)]
    [InlineData(0.4f, 0f, 1, false)]
    // Turned more than five degrees within one frame; a slow turn never counts.
    [InlineData(0f, 6f, 1, true)]
    [InlineData(0f, 4f, 10, false)]
    public void An_armed_zombie_plans_again_only_when_pushed_or_turned_away_from_its_course(
        float push,
        float yawPerFrame,
        int frames,
        bool plansAgain
    )
    {
        _seeker.SetTarget(Target);
        Assert.True(_host.RunUntil(() => _corners.Count > 0, 10));
        // Re-planning is armed a second after the corner was handed out.
        _host.RunFrames(65);
        _corners.Clear();

        // Away from the target, so the zombie comes no nearer a corner.
        _zombie.Transform.Position += new Vector3(-push, 0f, 0f);
        for (var i = 0; i < frames; i++)
        {
            _zombie.Transform.Rotation *= Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                yawPerFrame * MathF.PI / 180f
            );
            _host.RunFrames(1);
        }
        _host.RunFrames(3);

        if (!plansAgain)
        {
            Assert.Empty(_corners);
            return;
        }
        // The new course starts where the zombie now stands.
        Assert.NotEmpty(_corners);
        Assert.Equal(PathTo(Target)[1], _corners[0]);
    }

    private IReadOnlyList<Vector3> PathTo(Vector3 target)
    {
        PathResult? result = null;
        _finder.StartPath(_zombie.CurrentPosition, target, path => result = path);
        Assert.True(_host.RunUntil(() => result is not null, 10));
        Assert.False(result!.HasError, result.Error);
        return result.Points;
    }
}
