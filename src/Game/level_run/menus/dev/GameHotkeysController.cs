/*
 * Polls the keyboard on each tick and turns key presses into a finished level or a completed
 * checkpoint. The checkpoint key needs a segment to act on, so the class follows segment loads and
 * unloads from Initialize until Dispose and keeps the one loaded last.
 */
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;

namespace _project.Game.Menus.Dev;

/// <summary>Desktop shortcuts while testing: W wins, L loses, C completes the current checkpoint.</summary>
public sealed class GameHotkeysController(
    IGameController gameController,
    GameLevelFinisherController finisher,
    LevelsSegmentsController segments
) : IInitializable, ITickable, IDisposable
{
    private LevelSegment? _segment;

    public void Initialize()
    {
        segments.LevelSegmentLoaded += OnSegmentLoaded;
        segments.LevelSegmentUnloaded += OnSegmentUnloaded;
    }

    public void Dispose()
    {
        segments.LevelSegmentLoaded -= OnSegmentLoaded;
        segments.LevelSegmentUnloaded -= OnSegmentUnloaded;
    }

    public void Tick()
    {
        var input = InputState.Of(Runtime.Current);
        if (input.WasPressed(Key.W))
            finisher.StopWithWin();
        if (input.WasPressed(Key.L))
            finisher.StopWithLose();
        if (input.WasPressed(Key.C) && gameController.IsGameActive && _segment != null)
            _segment.ForceCompleteCheckpoint();
    }

    private void OnSegmentLoaded(LevelSegment segment) => _segment = segment;

    private void OnSegmentUnloaded(LevelSegment segment)
    {
        // When the next segment loads before the old one unloads, the field already holds the new
        // one, and the late unload must not clear it.
        if (ReferenceEquals(segment, _segment))
            _segment = null;
    }
}
