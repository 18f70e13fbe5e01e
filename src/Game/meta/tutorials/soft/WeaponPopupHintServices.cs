/*
 * Gathers the dependencies of the weapon-power popup hints into one object, so that a starter's
 * constructor takes only its config and this. The base starter reads the game type, level power,
 * location and currency from it, while the derived ones use its popup events, switches and weapon
 * lookup.
 */
using _project.Economy.Power;
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Power;
using Tarvibase.Tutorials;
using Tarvik.Currency;

namespace _project.Tutorials;

/// <summary>What both weapon-power popup hints read to decide whether to start, bound once for the two.</summary>
public sealed class WeaponPopupHintServices(
    TutorialSystem tutorialSystem,
    WeaponPowerFlowController weaponPowerFlowController,
    PlayerWeaponPowerProvider weaponPowerProvider,
    GameTypeController gameTypeController,
    LocationsController locationsController,
    LevelPowerCalculateService levelPowerCalculateService,
    SoftTutorialsConfigsController configsController,
    CurrenciesController currencies
)
{
    /// <summary>
    /// Asked first whether a tutorial is running, then used to start the hint's own.
    /// </summary>
    public TutorialSystem Tutorials { get; } = tutorialSystem;

    public WeaponPowerFlowController WeaponPowerFlow { get; } = weaponPowerFlowController;

    public PlayerWeaponPowerProvider WeaponPower { get; } = weaponPowerProvider;

    /// <summary>
    /// The current type selects both the required level power and the weapons that are searched.
    /// </summary>
    public GameTypeController GameTypes { get; } = gameTypeController;

    public LocationsController Locations { get; } = locationsController;

    public LevelPowerCalculateService LevelPower { get; } = levelPowerCalculateService;

    public SoftTutorialsConfigsController Switches { get; } = configsController;

    public CurrenciesController Currencies { get; } = currencies;
}
