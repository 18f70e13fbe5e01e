/*
 * Forwards the checkpoint index from the segments controller to LevelsCheckpointsAnalytics
 * unchanged. Initialize hooks the callback and Dispose takes it back, so reports are made only
 * between the two calls.
 */
using _project.Levels.Segments;
using Cordon.Engine.Injection;

namespace _project.Analytics;

/// <summary>Reports each checkpoint the player moves on from as "checkpoint_change".</summary>
public sealed class LevelsCheckpointsAnalyticsHandler(
    LevelsSegmentsController levelsSegmentsController
) : IInitializable, IDisposable
{
    public void Initialize() =>
        levelsSegmentsController.LevelSegmentCheckpointChanged += OnCheckpointChanged;

    public void Dispose() =>
        levelsSegmentsController.LevelSegmentCheckpointChanged -= OnCheckpointChanged;

    private static void OnCheckpointChanged(int checkpointIndex) =>
        LevelsCheckpointsAnalytics.TrackCheckpointChangeEvent(checkpointIndex);
}
