using _project.Economy.Power;
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Power;
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;
using Tarvik.Currency;

namespace _project.Tutorials;

/// <summary>
/// A hint that runs each time its weapon-power popup starts to show, while the player can already
/// pay for the way out. It never looks at its finished flag.
/// </summary>
public abstract class WeaponPopupSoftTutorialStarter(
    SoftTutorialStarterConfig config,
    TutorialSystem tutorialSystem,
    WeaponPowerFlowController weaponPowerFlowController,
    PlayerWeaponPowerProvider weaponPowerProvider,
    GameTypeController gameTypeController,
    LocationsController locationsController,
    LevelPowerCalculateService levelPowerCalculateService,
    SoftTutorialsConfigsController configsController,
    CurrenciesController currencies
) : IInitializable, IDisposable
{
    private readonly CurrencyController? _soft = currencies.GetCurrency(CurrenciesKeys.Soft, true);

    protected SoftTutorialStarterConfig Config { get; } = config;

    protected WeaponPowerFlowController WeaponPowerFlow { get; } = weaponPowerFlowController;

    protected PlayerWeaponPowerProvider WeaponPower { get; } = weaponPowerProvider;

    protected SoftTutorialsConfigsController Switches { get; } = configsController;

    public abstract void Initialize();

    public abstract void Dispose();

    protected abstract bool IsEnabled();

    protected abstract bool IsAffordable(
        EGameType type,
        int requiredPower,
        int locationIndex,
        float balance
    );

    protected void OnPopupShowStarted()
    {
        if (tutorialSystem.IsTutorialActive())
            return;
        var type = gameTypeController.CurrentGameType;
        var enabled = IsEnabled();
        var affordable = IsAffordable(
            type,
            levelPowerCalculateService.GetCurrentLevelPower(type),
            locationsController.CurrentLocationIndex,
            _soft?.Amount ?? 0
        );
        if (enabled && affordable)
            tutorialSystem.TryStart(Config.TutorialId);
    }
}
