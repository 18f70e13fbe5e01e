using _project.Levels.Configs;
using _project.Levels.Progression;
using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Widgets;

namespace _project.UI.Widgets;

/// <summary>Shows the current location's background for the player's level each time its view comes up.</summary>
public sealed class UILocationBackgroundSetter : Component
{
    private ProgressionLevelsSystem? _progressionLevelSystem;
    private LocationsController? _locationsController;
    private LocationMapConfigsContainer? _locationMapConfigsContainer;

    public required UIView Container { get; init; }

    public required UIAspectRatioImageFitter ImageFitter { get; init; }

    /// <summary>A scene with no locations (a sample of the menus) leaves the view as it was built.</summary>
    public void Construct(
        ProgressionLevelsSystem? progressionLevelSystem = null,
        LocationsController? locationsController = null,
        LocationMapConfigsContainer? locationMapConfigsContainer = null
    )
    {
        _progressionLevelSystem = progressionLevelSystem;
        _locationsController = locationsController;
        _locationMapConfigsContainer = locationMapConfigsContainer;
    }

    protected override void OnCreate() => Container.ShowStarted += SetBackground;

    protected override void OnDestroy()
    {
        if (Container != null)
            Container.ShowStarted -= SetBackground;
    }

    private void SetBackground()
    {
        if (
            _progressionLevelSystem is null
            || _locationsController is null
            || _locationMapConfigsContainer is null
        )
            return;
        var map = _locationMapConfigsContainer.GetLocationMapConfig(
            _locationsController.CurrentLocationConfig.LocationMapConfigId
        );
        // A map without pictures keeps whatever the view was built with.
        if (map.BackgroundsConfig.Backgrounds.Count == 0)
            return;
        ImageFitter.SetImage(map.GetBackground(_progressionLevelSystem.ProgressionLevelNumber));
    }
}
