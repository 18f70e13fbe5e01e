using _project.Player.Actor;
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Segments;

/// <summary>
/// The gate at a segment's exit: the player's walk up to it and the model that opens. Its own
/// transform is the exit the next segment is built on.
/// </summary>
public sealed class LevelSegmentTransition : Component, ILevelSegmentTransition
{
    private readonly List<Transform> _playerPoints = [];
    private bool _collected;

    public event Action<LevelSegmentTransition>? TransitionEnded;

    public required Transform PlayerPointsParent { get; init; }

    public required LevelSegmentTransitionMesh Mesh { get; init; }

    public bool IsEnded { get; private set; }

    public IReadOnlyList<Transform> PlayerPoints
    {
        get
        {
            Collect();
            return _playerPoints;
        }
    }

    public Transform LastPlayerPosition => PlayerPoints[^1];

    public void Open() => Mesh.Open(OnEnded);

    protected override void OnCreate() => Collect();

    private void OnEnded()
    {
        IsEnded = true;
        TransitionEnded?.Invoke(this);
    }

    private void Collect()
    {
        if (_collected)
            return;
        _collected = true;
        Hierarchy.CollectUnder(PlayerPointsParent, _playerPoints);
    }
}
