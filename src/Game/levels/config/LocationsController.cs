/*
 * Keeps the current location as an index and its config, and the stored index in step with them.
 * The constructor and the increment and decrement methods go through SetCurrentLocationIndex,
 * which saves the index, resolves the config, raises the event and reports to analytics, in that
 * order. Lookups by index use the main and repeat funnels of LocationsConfigs; lookups by
 * identifier use the container.
 */
using _project.Game;
using Tarvik.Currency;

namespace _project.Levels.Configs;

/// <summary>
/// The current location's index, loaded at construction and stored on every change. It only grows,
/// once every non-looping game type has played the location's levels.
/// </summary>
public sealed class LocationsController : IRunLocation
{
    private readonly LocationsConfigs _locationsConfigs;
    private readonly LocationsContainerConfig _locationsContainerConfig;
    private readonly LocationsSaverLoader _saverLoader;
    private readonly CurrenciesController? _currenciesController;

    public LocationsController(
        LocationsConfigs locationsConfigs,
        LocationsContainerConfig locationsContainerConfig,
        LocationsSaverLoader saverLoader,
        CurrenciesController? currenciesController = null
    )
    {
        _locationsConfigs = locationsConfigs;
        _locationsContainerConfig = locationsContainerConfig;
        _saverLoader = saverLoader;
        _currenciesController = currenciesController;
        // The loader returns 0 or more and the index is still −1, so the equality check lets this
        // first call through and CurrentLocationConfig gets its value.
        SetCurrentLocationIndex(_saverLoader.GetLocationIndex(0));
        TrackCurrentLocation(CurrentLocationIndex + 1);
    }

    public event Action? CurrentLocationIndexChanged;

    /// <summary>From 0; −1 only while the constructor has not loaded the stored value yet.</summary>
    public int CurrentLocationIndex { get; private set; } = -1;

    public LocationConfig CurrentLocationConfig { get; private set; } = null!;

    /// <summary>The current location's campaign level count.</summary>
    public int CurrentLoopIndex => CurrentLocationConfig.LevelsCount;

    public void SetCurrentLocationIndex(int locationIndex)
    {
        // The same index does nothing: no save, no event. It also leaves a config put in by
        // SetCurrentLocationConfig in place.
        if (locationIndex == CurrentLocationIndex)
            return;
        CurrentLocationIndex = locationIndex;
        _saverLoader.SaveLocationIndex(locationIndex);
        // Resolved before the event, so listeners read a config that matches the new index.
        CurrentLocationConfig = _locationsConfigs.GetLocationConfig(locationIndex);
        CurrentLocationIndexChanged?.Invoke();
        TrackCurrentLocation(locationIndex + 1);
    }

    public void IncrementCurrentLocationIndex() =>
        SetCurrentLocationIndex(CurrentLocationIndex + 1);

    public void DecrementCurrentLocationIndex() =>
        SetCurrentLocationIndex(CurrentLocationIndex - 1);

    public LocationData GetCurrentLocationData() =>
        GetLocationData(CurrentLocationIndex, CurrentLocationConfig);

    public LocationData GetLocationData(int locationIndex) =>
        GetLocationData(locationIndex, _locationsConfigs.GetLocationConfig(locationIndex));

    /// <summary>
    /// The campaign level count becomes LoopIndex, so a config without a campaign funnel throws
    /// here.
    /// </summary>
    public LocationData GetLocationData(int locationIndex, LocationConfig locationConfig) =>
        new(
            locationConfig.Id,
            locationIndex,
            locationConfig.LocationMapConfigId,
            locationConfig.LevelsCount,
            locationConfig.GetGameTypeMapData()
        )
        {
            NameTerm = locationConfig.NameTerm,
        };

    /// <summary>
    /// With 3 main and 2 repeat locations, index 3 gives 3 % 2 = 1, the second repeat entry.
    /// </summary>
    public LocationConfig GetLocationConfig(int locationIndex) =>
        _locationsConfigs.GetLocationConfig(locationIndex);

    public LocationConfig GetLocationConfig(string locationId) =>
        _locationsContainerConfig.GetLocationConfig(locationId);

    /// <summary>Stores an index without making it current.</summary>
    public void SaveLocationIndex(int locationIndex) =>
        _saverLoader.SaveLocationIndex(locationIndex);

    /// <summary>Replaces the current configuration without telling anyone.</summary>
    public void SetCurrentLocationConfig(LocationConfig config) => CurrentLocationConfig = config;

    private void TrackCurrentLocation(int locationNumber)
    {
        // Without a currencies controller or a balance, nothing is reported.
        if (_currenciesController?.GetCurrentBalance() is { } balance)
            GameplayAnalytics.TrackCurrentLocation(locationNumber, balance);
    }
}
