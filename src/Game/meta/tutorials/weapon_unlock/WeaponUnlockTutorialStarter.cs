using _project.Economy.Guns;
using _project.Economy.Power;
using _project.Game;
using _project.Game.Menus.WindowsQueue;
using _project.Levels.Configs;
using _project.Levels.Progression;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;
using Tarvik.Currency;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace _project.Tutorials;

/// <summary>
/// A menu window that, at one level, leads a player still holding the starting gun to unlock a
/// better one. While it runs the weapon-ready popup has no close button, so the lesson ends in a run.
/// It starts only for a gun the player can pay for and does not own yet: otherwise its blocking
/// steps would wait for an unlock that cannot come.
/// </summary>
public sealed class WeaponUnlockTutorialStarter(
    WeaponUnlockTutorialStarterConfig config,
    TutorialSystem tutorialSystem,
    ProgressionLevelsSystem levelsSystem,
    SkinSystem skinSystem,
    SkinState skinState,
    GameTypeController gameTypeController,
    LocationsController locationsController,
    UIWeaponUnlockTutorialInfoPopupController popupsController,
    WeaponPowerFlowFlagsController weaponPowerFlowFlagsController,
    GunsConfig gunsConfig,
    CurrenciesController currencies
) : IOrderedShowWindow, IInitializable, IDisposable
{
    private readonly CurrencyController? _soft = currencies.GetCurrency(CurrenciesKeys.Soft, true);
    private readonly TutorialWindowHold _requestShowWindowCallback = new(
        tutorialSystem,
        config.TutorialId
    );

    public string WindowOrderId => "WeaponUnlockTutorial";

    // The hold listens first: the queue goes on inside its release, before the close button comes back.
    public void Initialize()
    {
        _requestShowWindowCallback.Listen();
        tutorialSystem.TutorialFinished += OnTutorialFinished;
    }

    public void Dispose()
    {
        _requestShowWindowCallback.Dispose();
        tutorialSystem.TutorialFinished -= OnTutorialFinished;
    }

    public void RequestShowWindow(Action completed, string placement)
    {
        if (
            !tutorialSystem.IsTutorialActive()
            && !tutorialSystem.IsTutorialFinished(config.TutorialId)
            && gameTypeController.CurrentGameType == config.GameType
            && IsStartTestHeld(
                levelsSystem.ProgressionLevelNumber,
                locationsController.CurrentLocationIndex
            )
            && tutorialSystem.TryStartKnown(config.TutorialId, nameof(WeaponUnlockTutorialStarter))
            && TryShowTutorialInfoPopup()
        )
        {
            SetWeaponReadyPopupNeedToShow();
            SetCanCloseReadyPopup(false);
            _requestShowWindowCallback.Hold(completed);
            return;
        }
        completed();
    }

    public bool TryShowTutorialInfoPopup() => popupsController.TryShowInfoPopup();

    public void SetWeaponReadyPopupNeedToShow() =>
        weaponPowerFlowFlagsController.SetWeaponReadyPopupNeedToShow(true);

    public void SetCanCloseReadyPopup(bool value) =>
        weaponPowerFlowFlagsController.SetCanCloseReadyPopup(value);

    public bool IsStartTestHeld(int level, int locationIndex)
    {
        var isLevel = config.IsEnabled && level == config.StartLevelNumber;
        var catalog = CurrentCatalog();
        var holdsStartingGun =
            catalog is not null
            && catalog.TryGetSkinById(config.CurrentSkinId, out var current)
            && catalog.IsSkinCurrent(current);
        // The lesson leads to the unlock button: a gun already owned, or one the player cannot pay
        // for, would leave that step with nothing to end it.
        var canTakeTarget =
            catalog is not null
            && catalog.TryGetSkinById(config.TargetSkinId, out var target)
            && skinState.IsUnlocked(target, locationIndex)
            && !skinState.IsAvailable(target)
            && CanAfford(target);
        return isLevel && holdsStartingGun && canTakeTarget;
    }

    private Catalog? CurrentCatalog()
    {
        var level = levelsSystem.GetCurrentLevelConfig();
        return skinSystem.GetCatalogFromId(level.GunsCatalogId);
    }

    private bool CanAfford(ISkin skin) =>
        skin is WeaponSkin weapon
        && gunsConfig.GetGunConfig(weapon.GunId) is { } gun
        && _soft?.IsEnough(gun.UnlockConfig.UnlockPrice) == true;

    // Any tutorial's end gives the weapon-ready popup its close button back.
    private void OnTutorialFinished(TutorialConfig finished) => SetCanCloseReadyPopup(true);
}
