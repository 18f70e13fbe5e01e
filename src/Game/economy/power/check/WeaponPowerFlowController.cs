/*
 * Compares the power of the gun in use with that of the current level and decides which popup, if
 * any, the player sees. TryShowWeaponNotReadyPopup opens one of the two warnings and arms a flag
 * in WeaponPowerFlowFlagsController. While that flag is set, a change of skin or an upgrade of the
 * gun runs TryShowWeaponReadyPopup, which opens the ready popup once the power suffices. Playing,
 * closing a popup or leaving the inventory clears the flag. Initialize must run before skin
 * changes are heard, and Dispose undoes the subscriptions.
 */
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Game;
using _project.Game.Menus.Tabs;
using _project.Levels.Configs;
using _project.Levels.Power;
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;
using Tarvik.SkinsSystem;

namespace _project.Economy.Power;

/// <summary>
/// The check before a level: a gun too weak for it opens a popup that leads into the inventory,
/// and once the gun is strong enough there, a popup that plays at once.
/// </summary>
public sealed class WeaponPowerFlowController(
    WeaponPowerPopupsController popups,
    PlayerWeaponPowerProvider weaponPower,
    LevelPowerCalculateService levelPower,
    UINavigationMenuView navigation,
    UIFlowHandler flow,
    Inventory.Inventory inventory,
    LocationsController locations,
    WeaponPowerPopupsConfigsController configs,
    WeaponPowerFlowFlagsController flags,
    SkinState skinState,
    GunsUpgradesController gunsUpgrades
) : IWeaponPowerFlow, IInitializable, IDisposable
{
    public const string INVENTORY_NODE = "UIInventory";

    /// <summary>
    /// The upgrades whose Upgraded event is subscribed to at present, kept so that the handler can
    /// be removed when another gun comes into use; null until a weapon skin arrives.
    /// </summary>
    private GunUpgradesController? _currentGunUpgrades;
    private bool _isListeningToFlow;

    public event Action? StartGameRequested;

    public event Action? UpgradeWeaponPopupShowStarted;

    public event Action? GetNewWeaponPopupShowStarted;

    public void Initialize()
    {
        skinState.CurrentChanged += OnCurrentSkinChanged;
        popups.UpgradeWeaponPopupShowStarted += OnUpgradePopupShowStarted;
        popups.GetNewWeaponPopupShowStarted += OnGetNewPopupShowStarted;
    }

    public void Dispose()
    {
        skinState.CurrentChanged -= OnCurrentSkinChanged;
        popups.UpgradeWeaponPopupShowStarted -= OnUpgradePopupShowStarted;
        popups.GetNewWeaponPopupShowStarted -= OnGetNewPopupShowStarted;
        StopListeningToFlow();
        if (_currentGunUpgrades is not null)
            _currentGunUpgrades.Upgraded -= OnCurrentGunUpgraded;
    }

    /// <summary>
    /// Asks whether some gun of the current game type could reach the level, not whether this one
    /// could. With power 40, required 50, gun maximum 60 and type maximum 80, this and
    /// CanShowUpgradeWeaponPopup are both true, and TryShowWeaponNotReadyPopup then picks the
    /// upgrade popup.
    /// </summary>
    public bool CanShowGetNewWeaponPopup() =>
        !navigation.IsGunsTabLocked()
        && weaponPower.GetCurrentWeaponPower() < levelPower.GetCurrentLevelPower()
        && weaponPower.GetCurrentGameTypeMaxWeaponPower() >= levelPower.GetCurrentLevelPower();

    public bool CanShowUpgradeWeaponPopup() =>
        !navigation.IsGunsTabLocked()
        && weaponPower.GetCurrentWeaponPower() < levelPower.GetCurrentLevelPower()
        && weaponPower.GetCurrentWeaponMaxUpgradeWeaponPower() >= levelPower.GetCurrentLevelPower();

    /// <summary>
    /// Returns true only when a popup was opened. With power 40 and required 50, a gun maximum of
    /// 60 opens the upgrade popup; a gun maximum of 45 with a type maximum of 70 opens the
    /// choose-a-gun popup; 45 with 48 opens none. Equal powers count as strong enough. The early
    /// returns leave the flag as it was.
    /// </summary>
    public bool TryShowWeaponNotReadyPopup()
    {
        if (navigation.IsGunsTabLocked())
            return false;
        var current = weaponPower.GetCurrentWeaponPower();
        var required = levelPower.GetCurrentLevelPower();
        if (current >= required)
            return false;
        var gunMax = weaponPower.GetCurrentWeaponMaxUpgradeWeaponPower();
        // No gun can reach this level, so a popup would only stand in the way.
        if (gunMax < required && weaponPower.GetCurrentGameTypeMaxWeaponPower() < required)
            return false;
        var data = new WeaponPowerPopupData(
            current,
            required,
            configs.IsPlayAnywayCurrentlyActive(),
            configs.IsPlayAnywayEnabled(),
            CanClose: true
        );
        var opened =
            gunMax < required
                ? popups.TryShowGetNewWeaponPopup(
                    data,
                    RequestStart,
                    ClearReadyPopup,
                    () => ChooseWeapon(required)
                )
                : popups.TryShowUpdateWeaponPopup(data, RequestStart, ClearReadyPopup, GoUpgrade);
        flags.SetWeaponReadyPopupNeedToShow(opened);
        return opened;
    }

    /// <summary>
    /// Force skips the flag but not the comparison, so a gun below the level's power never gets
    /// this popup.
    /// </summary>
    public bool TryShowWeaponReadyPopup(bool force)
    {
        if (!flags.NeedToShowWeaponReadyPopup && !force)
            return false;
        var current = weaponPower.GetCurrentWeaponPower();
        var required = levelPower.GetCurrentLevelPower();
        if (current < required)
            return false;
        // The ready popup reads the two powers and CanClose; the play-anyway values merely
        // complete the record.
        var data = new WeaponPowerPopupData(
            current,
            required,
            configs.IsPlayAnywayCurrentlyActive(),
            configs.IsPlayAnywayEnabled(),
            flags.CanCloseReadyPopup
        );
        var opened = popups.TryShowWeaponReadyPopup(
            data,
            () =>
            {
                // The map tab comes first, since this popup can open while the player is still in
                // the inventory.
                OpenMap();
                RequestStart();
            },
            ClearReadyPopup
        );
        flags.SetWeaponReadyPopupNeedToShow(opened);
        return opened;
    }

    public void SetWeaponReadyPopupNeedToShow(bool value) =>
        flags.SetWeaponReadyPopupNeedToShow(value);

    public void OpenInventory() => navigation.SetGunsTabOn();

    public void OpenMap() => navigation.SetMapTabOn();

    /// <summary>
    /// Selects a ready gun that is available, or failing that one that is not. When neither lookup
    /// finds any, the inventory opens with its selection untouched.
    /// </summary>
    private void ChooseWeapon(int required)
    {
        OpenInventory();
        var location = locations.CurrentLocationIndex;
        if (
            weaponPower.TryGetCurrentAvailableReadyWeapon(required, location, out var ready)
            || weaponPower.TryGetCurrentNotAvailableReadyWeapon(required, location, out ready)
        )
            inventory.SelectSkin(ready);
        ListenToFlow();
    }

    private void GoUpgrade()
    {
        OpenInventory();
        ListenToFlow();
    }

    /// <summary>
    /// The flag is cleared before the event, so handlers of StartGameRequested already find the
    /// ready popup no longer due.
    /// </summary>
    private void RequestStart()
    {
        flags.SetWeaponReadyPopupNeedToShow(false);
        StartGameRequested?.Invoke();
    }

    private void ClearReadyPopup() => flags.SetWeaponReadyPopupNeedToShow(false);

    /// <summary>
    /// Any skin change may make the ready popup due, but only a weapon skin moves the upgrade
    /// subscription. The old gun is released before the new one is taken, so one gun at most is
    /// listened to; a null controller leaves none.
    /// </summary>
    private void OnCurrentSkinChanged(ISkin skin)
    {
        TryShowWeaponReadyPopup(false);
        if (skin is not WeaponSkin gun)
            return;
        if (_currentGunUpgrades is not null)
            _currentGunUpgrades.Upgraded -= OnCurrentGunUpgraded;
        _currentGunUpgrades = gunsUpgrades.GetUpgradeController(gun.GunId);
        if (_currentGunUpgrades is not null)
            _currentGunUpgrades.Upgraded += OnCurrentGunUpgraded;
    }

    private void OnCurrentGunUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    ) => TryShowWeaponReadyPopup(false);

    /// <summary>
    /// The guard keeps repeated trips to the inventory from adding the handler twice.
    /// </summary>
    private void ListenToFlow()
    {
        if (_isListeningToFlow)
            return;
        flow.NodeExited += OnNodeExited;
        _isListeningToFlow = true;
    }

    private void StopListeningToFlow()
    {
        if (!_isListeningToFlow)
            return;
        flow.NodeExited -= OnNodeExited;
        _isListeningToFlow = false;
    }

    /// <summary>
    /// Exits of other nodes are ignored. Leaving the inventory ends the errand: the flag falls and
    /// listening stops until a warning popup leads there again.
    /// </summary>
    private void OnNodeExited(UINode node)
    {
        if (node.Name != INVENTORY_NODE)
            return;
        flags.SetWeaponReadyPopupNeedToShow(false);
        StopListeningToFlow();
    }

    private void OnUpgradePopupShowStarted() => UpgradeWeaponPopupShowStarted?.Invoke();

    private void OnGetNewPopupShowStarted() => GetNewWeaponPopupShowStarted?.Invoke();
}
