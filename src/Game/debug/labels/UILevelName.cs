/*
 * Keeps a text in step with the segment loaded last. Construct subscribes to the segments
 * controller; each load moves the checkpoint subscription to the new segment and writes its name,
 * and each checkpoint change writes the label again. Unloading drops the segment but leaves the
 * last text standing, and OnDestroy undoes whatever subscriptions remain.
 */
using System.Globalization;
using _project.Levels.Segments;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.UI.DebugTools;

/// <summary>A debug label: the loaded segment's name and the number of its current checkpoint.</summary>
public sealed class UILevelName : Component
{
    public const string CLONE = "(Clone)";

    private LevelsSegmentsController? _levelsSegmentsController;
    private LevelSegment? _currentLevelSegment;

    public required Text Text { get; init; }

    public void Construct(LevelsSegmentsController levelsSegmentsController)
    {
        _levelsSegmentsController = levelsSegmentsController;
        levelsSegmentsController.LevelSegmentLoaded += OnSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded += OnSegmentUnloaded;
    }

    protected override void OnDestroy()
    {
        // Construct may not have run before the label is destroyed, so there may be nothing to
        // unsubscribe from.
        if (_levelsSegmentsController is not null)
        {
            _levelsSegmentsController.LevelSegmentLoaded -= OnSegmentLoaded;
            _levelsSegmentsController.LevelSegmentUnloaded -= OnSegmentUnloaded;
        }
        if (_currentLevelSegment != null)
            _currentLevelSegment.CheckpointChanged -= OnCheckpointChanged;
    }

    /// <summary>
    /// Checkpoint indices count from zero and the label from one: "Cave(Clone)" with index 2 gives
    /// "Cave(3)".
    /// </summary>
    public static string Format(string segmentName, int checkpointIndex) =>
        segmentName.Replace(CLONE, "", StringComparison.Ordinal)
        + string.Format(CultureInfo.InvariantCulture, "({0:D})", checkpointIndex + 1);

    private void OnSegmentLoaded(LevelSegment segment)
    {
        // A new segment can load before the old one unloads; without this the old one's
        // checkpoints would still rewrite the label.
        if (_currentLevelSegment != null)
            _currentLevelSegment.CheckpointChanged -= OnCheckpointChanged;
        _currentLevelSegment = segment;
        Text.Value = Format(segment.Owner.Name, 0);
        segment.CheckpointChanged += OnCheckpointChanged;
    }

    private void OnSegmentUnloaded(LevelSegment segment)
    {
        segment.CheckpointChanged -= OnCheckpointChanged;
        // If a newer segment has already taken over, a late unload of the old one must not clear
        // it.
        if (ReferenceEquals(segment, _currentLevelSegment))
            _currentLevelSegment = null;
    }

    private void OnCheckpointChanged(Checkpoint checkpoint)
    {
        if (_currentLevelSegment != null)
            Text.Value = Format(
                _currentLevelSegment.Owner.Name,
                _currentLevelSegment.CurrentCheckpointIndex
            );
    }
}
