using System.Numerics;
using Cordon.Engine.Injection;

namespace _project.Enemies;

/// <summary>A route walker that reaches each point by a grid path around obstacles instead of straight.</summary>
public sealed class DedidiPathFollower : DedidiFollower
{
    private DedidiSeeker _dedidiSeeker = null!;

    [Inject]
    public void InjectSeeker(DedidiSeeker dedidiSeeker) => _dedidiSeeker = dedidiSeeker;

    protected override void OnStart()
    {
        base.OnStart();
        _dedidiSeeker.PointChanged += OnPointChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_dedidiSeeker is not null)
            _dedidiSeeker.PointChanged -= OnPointChanged;
    }

    // The route point's rotation stays the follower's; only the position goes by the path.
    protected override void SetTargetPosition(Vector3 position) =>
        _dedidiSeeker.SetTarget(position);

    private void OnPointChanged(Vector3 corner) => TargetMover.SetTargetPosition(corner);
}
