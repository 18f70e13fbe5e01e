using System.Globalization;
using _project.Levels.Configs;
using _project.Levels.Progression;
using _project.Levels.Segments;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Game.Hud;

/// <summary>The level's number and how far the player has come through its checkpoints.</summary>
public sealed class UILevelProgressView : Component
{
    private LevelsSegmentsController _levelsSegmentsController = null!;
    private ProgressionLevelsSystem _levelsSystem = null!;
    private bool _isStarted;

    /// <summary>Filled from 0 to 1 with the progress.</summary>
    public required Image ProgressFill { get; init; }

    public Text? LevelText { get; init; }

    /// <summary>"{0}" takes the level number, counted from 1 as players count.</summary>
    public string LevelFormat { get; init; } = "LEVEL {0}";

    public void Construct(
        LevelsSegmentsController levelsSegmentsController,
        ProgressionLevelsSystem levelsSystem
    )
    {
        _levelsSegmentsController = levelsSegmentsController;
        _levelsSystem = levelsSystem;
    }

    protected override void OnStart()
    {
        _levelsSegmentsController.LevelStarted += OnLevelStarted;
        _levelsSegmentsController.LevelSegmentCheckpointChanged += OnCheckpointChanged;
        _isStarted = true;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (!_isStarted)
            return;
        _levelsSegmentsController.LevelStarted -= OnLevelStarted;
        _levelsSegmentsController.LevelSegmentCheckpointChanged -= OnCheckpointChanged;
    }

    private void OnLevelStarted(LevelConfig level) => Refresh();

    private void OnCheckpointChanged(int checkpoint) => Refresh();

    private void Refresh()
    {
        ProgressFill.FillAmount = _levelsSegmentsController.Progress / 100f;
        LevelText?.Value = string.Format(
            CultureInfo.InvariantCulture,
            LevelFormat,
            _levelsSystem.CurrentAbsoluteLevelNumber + 1
        );
    }
}
