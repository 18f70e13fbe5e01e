using _project.Economy.Power;
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Power;
using Tarvibase.Tutorials;
using Tarvik.Currency;

namespace _project.Tutorials;

/// <summary>Points the way to an upgrade of an owned gun that reaches the level, when one is affordable.</summary>
public sealed class UpgradeWeaponSoftTutorialStarter(
    UpgradeWeaponSoftTutorialStarterConfig config,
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
        WeaponPowerFlow.UpgradeWeaponPopupShowStarted += OnPopupShowStarted;

    public override void Dispose() =>
        WeaponPowerFlow.UpgradeWeaponPopupShowStarted -= OnPopupShowStarted;

    protected override bool IsEnabled() => Switches.IsUpgradeWeaponTutorialEnabled();

    protected override bool IsAffordable(
        EGameType type,
        int requiredPower,
        int locationIndex,
        float balance
    ) =>
        WeaponPower.TryGetReadyAffordableAvailableWeapon(
            type,
            requiredPower,
            locationIndex,
            balance
        );
}
