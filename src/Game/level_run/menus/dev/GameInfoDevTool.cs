/*
 * Keeps a one-row status display for the developer panel up to date through events rather than by
 * polling. Initialize registers the draw callback and subscribes to the game, segment and
 * progression events; their handlers copy the values into fields and rebuild two cached labels,
 * which Draw prints. The run time is the exception, since it changes constantly and is formatted
 * while drawing. Dispose undoes the registrations, including the one on the segment still held.
 */
using System.Globalization;
using _project.Levels.Progression;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;

namespace _project.Game.Menus.Dev;

/// <summary>
/// The developer panel's top row: game type, absolute and local level, the level's name and
/// checkpoint, and how long the run has lasted. Without the panel it does nothing at all.
/// </summary>
public sealed class GameInfoDevTool(
    DevToolController? devToolController,
    IGameController gameController,
    LevelsSegmentsController segments,
    ProgressionLevelsSystem progression,
    GameTypeController gameTypeController
) : IInitializable, IDisposable
{
    /// <summary>
    /// Kept so that Dispose removes the very delegate Initialize added; null also tells Dispose
    /// that nothing was registered.
    /// </summary>
    private Action<ImmediateGui>? _draw;
    private bool _isActive;
    /// <summary>
    /// Engine time at the latest start of a game; it is read only while _isActive is true.
    /// </summary>
    private float _activeSince;
    private string _gameTypeName = "";
    private int _absoluteLevelNumber;
    private int _localLevelNumber;
    private string _levelName = "";
    private LevelSegment? _segment;
    private int _checkpointIndex;

    // Made again only when what they show changes: the row is drawn every frame.
    private string _numbersLabel = "";
    private string _levelLabel = "";

    public void Initialize()
    {
        if (devToolController is null)
            return;
        _draw = Draw;
        devToolController.AddTopHandler(_draw);
        gameController.GameActiveChanged += OnGameActiveChanged;
        segments.LevelSegmentLoaded += OnSegmentLoaded;
        segments.LevelSegmentUnloaded += OnSegmentUnloaded;
        progression.CurrentLevelNumbersChanged += OnLevelNumbersChanged;
        // Read here so the row already names the game type before the first level-numbers event;
        // until then both level numbers show as 0.
        _gameTypeName = GameTypeName();
        Relabel();
    }

    public void Dispose()
    {
        if (devToolController is null || _draw is null)
            return;
        devToolController.RemoveTopHandler(_draw);
        gameController.GameActiveChanged -= OnGameActiveChanged;
        segments.LevelSegmentLoaded -= OnSegmentLoaded;
        segments.LevelSegmentUnloaded -= OnSegmentUnloaded;
        progression.CurrentLevelNumbersChanged -= OnLevelNumbersChanged;
        // A segment still loaded at this point has raised no unload, so its handler has to be
        // taken off here.
        if (_segment != null)
            _segment.CheckpointChanged -= OnCheckpointChanged;
    }

    private string GameTypeName() =>
        gameTypeController.CurrentGameType.ToString().ToLowerInvariant();

    private void OnLevelNumbersChanged()
    {
        // No event for a change of game type is followed here, so the name is read again along
        // with the numbers.
        _gameTypeName = GameTypeName();
        _absoluteLevelNumber = progression.CurrentAbsoluteLevelNumber;
        _localLevelNumber = progression.CurrentLocalLevelNumber;
        _levelName = progression.GetCurrentLevelConfig().Id;
        Relabel();
    }

    /// <summary>
    /// Rebuilds both labels from the fields, so a handler must store its new values before calling
    /// it. With type "normal", absolute level 12 and local level 3 the first reads
    /// "normal_a-12_l-3"; level "forest" at checkpoint 2 gives "forest_2".
    /// </summary>
    private void Relabel()
    {
        _numbersLabel = string.Format(
            CultureInfo.InvariantCulture,
            "{0}_a-{1}_l-{2}",
            _gameTypeName,
            _absoluteLevelNumber,
            _localLevelNumber
        );
        _levelLabel = string.Format(
            CultureInfo.InvariantCulture,
            "{0}_{1}",
            _levelName,
            _checkpointIndex
        );
    }

    private void OnSegmentLoaded(LevelSegment segment)
    {
        segment.CheckpointChanged += OnCheckpointChanged;
        _segment = segment;
    }

    private void OnSegmentUnloaded(LevelSegment segment)
    {
        segment.CheckpointChanged -= OnCheckpointChanged;
        // The handler comes off whichever segment unloads, but the field is cleared only if it
        // still holds that one, as a newer segment may have replaced it.
        if (ReferenceEquals(segment, _segment))
            _segment = null;
    }

    private void OnCheckpointChanged(Checkpoint checkpoint)
    {
        if (_segment == null)
            return;
        // The index comes from the segment held in the field, not from the checkpoint passed in.
        _checkpointIndex = _segment.CurrentCheckpointIndex;
        Relabel();
    }

    private void OnGameActiveChanged(bool isActive)
    {
        // Only a start moves the time mark; when the game ends the flag alone changes, and Draw
        // drops the time from the row.
        if (isActive)
            _activeSince = Time.TimeSinceStart;
        _isActive = isActive;
    }

    // One row: the top bar is one line tall, and stacked labels would run over the "DEBUG" button.
    private void Draw(ImmediateGui gui)
    {
        gui.BeginHorizontal();
        gui.Label(_numbersLabel);
        gui.Label(_levelLabel);
        if (_isActive)
            gui.Label(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:F2}s",
                    Time.TimeSinceStart - _activeSince
                )
            );
        gui.EndHorizontal();
    }
}
