/*
 * Decides, whenever a weapon-power popup starts to show, whether to start the hint's tutorial. A
 * derived class connects OnPopupShowStarted to its popup's event and supplies the switch and the
 * affordability test; this class gathers the inputs and starts the tutorial when both hold.
 */
using _project.Economy.Power;
using _project.Game;
using Cordon.Engine.Injection;
using Tarvik.Currency;

namespace _project.Tutorials;

/// <summary>
/// A hint that runs each time its weapon-power popup starts to show, while the player can already
/// pay for the way out. It never looks at its finished flag.
/// </summary>
public abstract class WeaponPopupSoftTutorialStarter(
    SoftTutorialStarterConfig config,
    WeaponPopupHintServices services
) : IInitializable, IDisposable
{
    /// <summary>
    /// Looked up once at construction; the balance itself is read afresh at each popup.
    /// </summary>
    private readonly CurrencyController? _soft = services.Currencies.GetCurrency(
        CurrenciesKeys.Soft,
        true
    );

    protected SoftTutorialStarterConfig Config { get; } = config;

    protected WeaponPowerFlowController WeaponPowerFlow => services.WeaponPowerFlow;

    protected PlayerWeaponPowerProvider WeaponPower => services.WeaponPower;

    protected SoftTutorialsConfigsController Switches => services.Switches;

    /// <summary>
    /// Must attach OnPopupShowStarted to the popup's event, and Dispose must detach it.
    /// </summary>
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
        // A running tutorial wins: the hint is skipped for this showing, not queued.
        if (services.Tutorials.IsTutorialActive())
            return;
        var type = services.GameTypes.CurrentGameType;
        var enabled = IsEnabled();
        // A missing soft currency counts as a balance of 0.
        var affordable = IsAffordable(
            type,
            services.LevelPower.GetCurrentLevelPower(type),
            services.Locations.CurrentLocationIndex,
            _soft?.Amount ?? 0
        );
        if (enabled && affordable)
            services.Tutorials.TryStartKnown(Config.TutorialId, GetType().Name);
    }
}
