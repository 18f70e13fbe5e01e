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

    /// <summary>Stretched across its track from the left to the share of the level played.</summary>
    public required RectTransform ProgressFill { get; init; }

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
        var share = Math.Clamp(_levelsSegmentsController.Progress / 100f, 0f, 1f);
        ProgressFill.AnchorMax = ProgressFill.AnchorMax with { X = share };
        // An empty bar draws nothing rather than a sliver of its rounded ends.
        ProgressFill.Owner.SetActive(share > 0f);
        // The HUD is built with the scene, before the run has chosen a game type to number by.
        if (!_levelsSystem.IsInitialized)
            return;
        LevelText?.Value = string.Format(
            CultureInfo.InvariantCulture,
            LevelFormat,
            _levelsSystem.CurrentAbsoluteLevelNumber + 1
        );
    }
}
