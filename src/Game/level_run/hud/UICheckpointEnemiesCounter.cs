/*
 * Keeps a "killed/total" text in step with the checkpoint being played. The chain runs from the
 * segments controller to the loaded segment, to its current checkpoint, to that checkpoint's
 * counter, and each handler hooks up the next link after letting go of the old one. A checkpoint's
 * activation fixes the total, and later changes of the left count play a scale bump that swaps the
 * text midway. Construct must come before OnStart, which uses the controller.
 */
using System.Globalization;
using System.Numerics;
using _project.Levels.Segments;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Game.Hud;

/// <summary>The current checkpoint's zombies killed of its total, bumped at every kill.</summary>
public sealed class UICheckpointEnemiesCounter : Component
{
    private const string FORMAT = "{0}/{1}";

    private LevelsSegmentsController _levelsSegmentsController = null!;
    private LevelSegment? _segment;
    private Checkpoint? _currentCheckpoint;
    /// <summary>
    /// The left count read when the checkpoint was last seen active; the killed number is worked
    /// out from it.
    /// </summary>
    private int _maxEnemiesCount;
    /// <summary>
    /// OnDestroy may run without OnStart, when nothing was subscribed and the controller may still
    /// be unset.
    /// </summary>
    private bool _isStarted;

    public required Transform AmountContainer { get; init; }

    public required Text AmountText { get; init; }

    public float DurationIn { get; init; } = 0.5f;

    public float DurationOut { get; init; } = 0.5f;

    public Ease EaseIn { get; init; } = Ease.InBack;

    public Ease EaseOut { get; init; } = Ease.InOutQuad;

    public float FontSizeScaleFactor { get; init; } = 1.2f;

    public void Construct(LevelsSegmentsController levelsSegmentsController) =>
        _levelsSegmentsController = levelsSegmentsController;

    /// <summary>
    /// Takes the enemies left but shows those killed: with a total of 10 and 3 left the text is
    /// "7/10".
    /// </summary>
    public void UpdateAmountText(int left) =>
        ChangeAmountText(
            string.Format(
                CultureInfo.InvariantCulture,
                FORMAT,
                _maxEnemiesCount - left,
                _maxEnemiesCount
            )
        );

    public void ChangeAmountText(string text) => AmountText.Value = text;

    protected override void OnStart()
    {
        _levelsSegmentsController.LevelSegmentLoaded += OnSegmentLoaded;
        _levelsSegmentsController.LevelSegmentUnloaded += OnSegmentUnloaded;
        _isStarted = true;
        // A segment loaded before this start has already raised its event, so it is taken up by
        // hand.
        if (_levelsSegmentsController.CurrentLevelSegment is { } segment)
            OnSegmentLoaded(segment);
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        if (!_isStarted)
            return;
        _levelsSegmentsController.LevelSegmentLoaded -= OnSegmentLoaded;
        _levelsSegmentsController.LevelSegmentUnloaded -= OnSegmentUnloaded;
        if (_segment != null)
            _segment.CheckpointChanged -= OnCheckpointChanged;
        UnsubscribeCheckpoint();
    }

    private void OnSegmentLoaded(LevelSegment segment)
    {
        // Unhooking first also keeps a segment that is reported twice from being subscribed twice.
        if (_segment != null)
            _segment.CheckpointChanged -= OnCheckpointChanged;
        _segment = segment;
        segment.CheckpointChanged += OnCheckpointChanged;
        OnCheckpointChanged(segment.CurrentCheckpoint);
    }

    private void OnSegmentUnloaded(LevelSegment segment)
    {
        segment.CheckpointChanged -= OnCheckpointChanged;
        if (_segment == segment)
            _segment = null;
        UnsubscribeCheckpoint();
    }

    private void OnCheckpointChanged(Checkpoint? checkpoint)
    {
        // Must come before the field is overwritten, as the old checkpoint is reachable only
        // through it. A null checkpoint stops here and leaves the last text standing.
        UnsubscribeCheckpoint();
        _currentCheckpoint = checkpoint;
        if (checkpoint == null)
            return;
        checkpoint.DedidiCounter.LeftCountChanged += OnLeftCountChanged;
        checkpoint.ActiveStateChanged += OnActiveStateChanged;
        // The checkpoint may already be active, with no further event to come; if it is not, this
        // call does nothing and the text waits for activation.
        OnActiveStateChanged(checkpoint.IsActive);
    }

    private void UnsubscribeCheckpoint()
    {
        if (_currentCheckpoint == null)
        {
            _currentCheckpoint = null;
            return;
        }
        _currentCheckpoint.DedidiCounter.LeftCountChanged -= OnLeftCountChanged;
        _currentCheckpoint.ActiveStateChanged -= OnActiveStateChanged;
        _currentCheckpoint = null;
    }

    private void OnActiveStateChanged(bool isActive)
    {
        if (!isActive || _currentCheckpoint == null)
            return;
        // The enemies left at this moment become the total, so 10 left gives "0/10" at first.
        // Deactivation leaves both the total and the text alone.
        _maxEnemiesCount = _currentCheckpoint.DedidiCounter.LeftDedidiCount;
        UpdateAmountText(_maxEnemiesCount);
    }

    private void OnLeftCountChanged(int left)
    {
        // Kills in quick succession each restart the bump, so two sequences do not pull at the
        // same scale.
        Tweening.Kill(this);
        // With the defaults the container goes to 1.2 times its size in 0.5 s, the text changes
        // there, and it returns to 1 in another 0.5 s. The number on screen therefore trails the
        // kill by DurationIn.
        Tweening
            .Sequence()
            .Append(
                AmountContainer
                    .ScaleTo(new Vector3(FontSizeScaleFactor), DurationIn)
                    .SetEase(EaseIn)
            )
            .AppendCallback(() => UpdateAmountText(left))
            .Append(AmountContainer.ScaleTo(Vector3.One, DurationOut).SetEase(EaseOut))
            .SetTarget(this);
    }
}
