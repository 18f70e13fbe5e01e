using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace _project.Enemies.Bosses;

/// <summary>
/// Picks the boss to present from the counters of the checkpoints the player reaches, and says
/// when: as the player arrives at a fire point that carries a presentation path.
/// </summary>
/// <remarks>
/// A segment makes its first checkpoint current before it is announced, so that checkpoint is
/// never followed and a boss placed there is never presented.
/// </remarks>
public sealed class BossPresentationActivatorController(
    BossPresentationConfig config,
    LevelsSegmentsController levelsSegmentsController,
    PlayerSpawner playerSpawner
) : IInitializable, IDisposable
{
    private ActorCheckpointMoving? _actorCheckpointMoving;
    private Dedidi? _targetDedidi;

    public event Action<Dedidi, BossPresentationPoint, IFollowPoint>? Activated;

    public Dedidi? TargetDedidi => _targetDedidi;

    public void Initialize()
    {
        playerSpawner.ActorSpawned += OnActorSpawned;
        levelsSegmentsController.LevelSegmentLoaded += OnLevelSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded += OnLevelSegmentUnloaded;
        // The actor of a run under way came before this service.
        if (playerSpawner.Actor != null)
            OnActorSpawned(playerSpawner.Actor);
    }

    public void Dispose()
    {
        playerSpawner.ActorSpawned -= OnActorSpawned;
        levelsSegmentsController.LevelSegmentLoaded -= OnLevelSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded -= OnLevelSegmentUnloaded;
        FollowActorMoving(null);
    }

    public void SetTargetDedidi(Dedidi? dedidi) => _targetDedidi = dedidi;

    private void OnActorSpawned(ArmsActor actor) =>
        FollowActorMoving(actor != null ? actor.ActorCheckpointMoving : null);

    private void FollowActorMoving(ActorCheckpointMoving? moving)
    {
        if (_actorCheckpointMoving is not null)
            _actorCheckpointMoving.LastPointAchieved -= OnLastPointAchieved;
        _actorCheckpointMoving = moving;
        if (moving is not null)
            moving.LastPointAchieved += OnLastPointAchieved;
    }

    private void OnLevelSegmentLoaded(LevelSegment segment) =>
        segment.CheckpointChanged += OnCheckpointChanged;

    // The zombies of an unloaded level are gone: a boss still targeted would be presented, and
    // counted, from the next level's fire point.
    private void OnLevelSegmentUnloaded(LevelSegment segment)
    {
        segment.CheckpointChanged -= OnCheckpointChanged;
        _targetDedidi = null;
    }

    private void OnCheckpointChanged(Checkpoint checkpoint)
    {
        var counter = checkpoint.DedidiCounter;
        counter.DedidiAdded += OnDedidiAdded;
        counter.DedidiRemoved += OnDedidiRemoved;
        // A placed zombie may have arrived within the change itself, before this heard of it.
        foreach (var dedidi in counter.ActiveDedidis)
            OnDedidiAdded(dedidi);
    }

    private void OnDedidiAdded(Dedidi dedidi)
    {
        if (IsNeedToPresent(dedidi))
            _targetDedidi = dedidi;
    }

    private void OnDedidiRemoved(Dedidi dedidi)
    {
        if (dedidi == _targetDedidi)
            _targetDedidi = null;
    }

    private bool IsNeedToPresent(Dedidi dedidi) =>
        config.IsNeedToPresent(dedidi.DedidiId)
        && (
            BossPresentationData.GetPresentationCompletedCount(dedidi.DedidiId) == 0
            || (Runtime.Current.Application.IsEditor && config.IsRepresentOnEditorEveryTime)
        );

    private void OnLastPointAchieved(IFollowPoint followPoint)
    {
        if (_targetDedidi == null || followPoint is not Component point)
            return;
        var presentationPoint = point.GetComponentInChildren<BossPresentationPoint>();
        if (presentationPoint == null)
            return;
        // Presented once: arriving at this fire point again must neither replay nor recount it.
        var boss = _targetDedidi;
        _targetDedidi = null;
        Activated?.Invoke(boss, presentationPoint, followPoint);
    }
}
