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
    private Action? _requestShowWindowCallback;

    public string WindowOrderId => "WeaponUnlockTutorial";

    public void Initialize() => tutorialSystem.TutorialFinished += OnTutorialFinished;

    public void Dispose() => tutorialSystem.TutorialFinished -= OnTutorialFinished;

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
            && tutorialSystem.TryStart(config.TutorialId)
            && TryShowTutorialInfoPopup()
        )
        {
            SetWeaponReadyPopupNeedToShow();
            SetCanCloseReadyPopup(false);
            _requestShowWindowCallback = completed;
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

    private void OnTutorialFinished(TutorialConfig finished)
    {
        if (string.Equals(finished.Id, config.TutorialId, StringComparison.Ordinal))
        {
            var callback = _requestShowWindowCallback;
            _requestShowWindowCallback = null;
            callback?.Invoke();
        }
        SetCanCloseReadyPopup(true);
    }
}
