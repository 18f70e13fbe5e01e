using _project.Economy.Power;
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Power;
using Tarvibase.Tutorials;
using Tarvik.Currency;

namespace _project.Tutorials;

/// <summary>Points the way to a locked gun strong enough for the level, when one is affordable.</summary>
public sealed class GetNewWeaponSoftTutorialStarter(
    GetNewWeaponSoftTutorialStarterConfig config,
    TutorialSystem tutorialSystem,
    WeaponPowerFlowController weaponPowerFlowController,
    PlayerWeaponPowerProvider weaponPowerProvider,
    GameTypeController gameTypeController,
    LocationsController locationsController,
    LevelPowerCalculateService levelPowerCalculateService,
    SoftTutorialsConfigsController configsController,
    CurrenciesController currencies
)
    : WeaponPopupSoftTutorialStarter(
        config,
        tutorialSystem,
        weaponPowerFlowController,
        weaponPowerProvider,
        gameTypeController,
        locationsController,
        levelPowerCalculateService,
        configsController,
        currencies
    )
{
    public override void Initialize() =>
        WeaponPowerFlow.GetNewWeaponPopupShowStarted += OnPopupShowStarted;

    public override void Dispose() =>
        WeaponPowerFlow.GetNewWeaponPopupShowStarted -= OnPopupShowStarted;

    protected override bool IsEnabled() => Switches.IsGetNewWeaponTutorialEnabled();

    protected override bool IsAffordable(
        EGameType type,
        int requiredPower,
        int locationIndex,
        float balance
    ) =>
        WeaponPower.TryGetReadyAffordableNotAvailableWeapon(
            type,
            requiredPower,
            locationIndex,
            balance
        );
}
