/*
 * Drives the panel for one selected gun. ChangeWeaponSkin stores the gun and its ownership flags,
 * ShowActions fetches its upgrade controller and unlock config, and CheckButtonsAvailable picks
 * the action to show from them. Clicks lead to SkinState, the upgrade controller, the ads or the
 * soft currency, and the events these raise bring control back to the same refresh. Construct has
 * to run before OnEnable, which otherwise attaches nothing, and disabling the panel forgets the
 * gun, so it must be selected again afterwards.
 */
using System.Globalization;
using _project.Analytics;
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Crosshairs;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.Advertisement;
using Tarvik.Currency;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

using Tarvik.SkinSystem;

/// <summary>
/// The selected gun's panel: its name, its upgrade widgets and one action at a time (equip an owned
/// gun, upgrade the equipped one, unlock one not owned, or the max-level mark). The upgrade fires
/// first, then the analytics, then the payment, whose balance change chooses the action again.
/// </summary>
public sealed class UIWeaponUpgradeButtonsAndInfoView : Component
{
    /// <summary>
    /// Joined to Placement with a slash: with the default placement an upgrade ad is asked for as
    /// "inventory/gun_upgrade".
    /// </summary>
    public static class AdsKeys
    {
        public const string UPGRADE_WEAPON_PLACEMENT = "gun_upgrade";
        public const string GUN_UNLOCK_PLACEMENT = "gun_unlock";
    }

    /// <summary>
    /// Inside this view the nested class hides the CurrenciesKeys of Tarvik.Currency, so SOFT is
    /// read from here.
    /// </summary>
    public static class CurrenciesKeys
    {
        public const string SOFT = "Soft";
        public const string SPEND_UPGRADE_REASON = "gun_upgrade";
        public const string SPEND_UNLOCK_REASON = "gun_unlock";
        /// <summary>
        /// This and CURRENCY_SOFT tell TryUpgrade how the upgrade was paid for; they are not used
        /// to look up a currency.
        /// </summary>
        public const string ADS_REWARDED = "ads_r";
        public const string CURRENCY_SOFT = "currency_soft";
    }

    /// <summary>
    /// An ad has no price, so ad unlocks and upgrades are reported with a fixed cost of 1.
    /// </summary>
    public static class AnalyticsKeys
    {
        public const string WEAPON = "weapon";
        public const string WEAPON_UPGRADE = "upgrade";
        public const int AD_WEAPON_UNLOCK_COST = 1;
        public const int AD_WEAPON_UPGRADE_COST = 1;
    }

    private SkinSystem _skinSystem = null!;
    private GunsUpgradesController _upgrades = null!;
    private Advertisement? _ads;
    private SkinState _skinState = null!;
    private GunNameProvider _names = null!;
    private UINotEnoughCashPopupsController? _notEnoughCash;
    private GunsConfig _gunsConfig = null!;
    private CurrencyController? _soft;
    private EWeaponId _weaponId;
    /// <summary>
    /// Ownership flags are copies taken at the last selection or refresh; the handlers for skin
    /// events and upgrades renew them.
    /// </summary>
    private bool _isAvailable;
    private bool _isEquipped;
    /// <summary>
    /// The controller whose Upgraded event is attached; change it only through
    /// MoveUpgradedSubscription, or a handler is left behind.
    /// </summary>
    private GunUpgradesController? _controller;
    /// <summary>
    /// The skin that equip and unlock act on. Only the WeaponSkin overload of ChangeWeaponSkin sets
    /// it.
    /// </summary>
    private WeaponSkin? _currentSkin;
    private WeaponUnlockConfig? _gunUnlockConfig;
    /// <summary>
    /// Keeps attaching and detaching paired, as both OnDisable and OnDestroy call StopListening.
    /// </summary>
    private bool _isListening;

    public required UIGunUpgradeInfoView UpgradeInfoView { get; init; }

    public required UIUnlockWeaponInventoryButton UnlockButton { get; init; }

    public required UIUpgradeWeaponInventoryButton UpgradeButton { get; init; }

    /// <summary>A mark with no action: the equipped gun is fully upgraded.</summary>
    public required Button MaxLevelButton { get; init; }

    public required Button EquipButton { get; init; }

    public UIGunName? UIGunName { get; init; }

    /// <summary>The screen's placement: passed with unlocks, upgrades and spends, and the prefix of its ad placements.</summary>
    public string Placement { get; init; } = "inventory";

    public EWeaponId WeaponId => _weaponId;

    /// <summary>
    /// The optional services may be null: without ads the ad actions do nothing, and without the
    /// popups a short balance is simply refused.
    /// </summary>
    public void Construct(
        SkinSystem skinSystem,
        GunsUpgradesController upgrades,
        CurrenciesController currencies,
        SkinState skinState,
        GunNameProvider names,
        GunsConfig gunsConfig,
        Advertisement? ads = null,
        UINotEnoughCashPopupsController? notEnoughCash = null
    )
    {
        _skinSystem = skinSystem;
        _upgrades = upgrades;
        _ads = ads;
        _skinState = skinState;
        _names = names;
        _notEnoughCash = notEnoughCash;
        _gunsConfig = gunsConfig;
        _soft = currencies.GetCurrency(CurrenciesKeys.SOFT, true);
        UnlockButton.Init(_soft);
        UpgradeButton.Init(_soft);
    }

    public void ChangeWeaponSkin(WeaponSkin weaponSkin)
    {
        _currentSkin = weaponSkin;
        ChangeWeaponSkin(
            weaponSkin.GunId,
            _skinState.IsAvailable(weaponSkin),
            _skinState.IsEquipped(weaponSkin)
        );
    }

    /// <summary>
    /// Leaves _currentSkin alone, so use it for the gun already selected, as OnCurrentChanged does,
    /// or set the skin through the other overload.
    /// </summary>
    public void ChangeWeaponSkin(EWeaponId weaponId, bool isAvailable, bool isEquipped)
    {
        _weaponId = weaponId;
        _isAvailable = isAvailable;
        _isEquipped = isEquipped;
        UpgradeInfoView.ChangeGun(weaponId, isAvailable, isEquipped);
        ShowActions();
    }

    /// <summary>
    /// Clicks stay attached from creation to destruction, while the model's events follow enable
    /// and disable.
    /// </summary>
    protected override void OnCreate()
    {
        UnlockButton.AdClicked += OnUnlockByAd;
        UnlockButton.SoftClicked += OnUnlockBySoft;
        UpgradeButton.AdClicked += OnUpgradeByAd;
        UpgradeButton.SoftClicked += OnUpgradeBySoft;
        EquipButton.Clicked += OnEquip;
    }

    protected override void OnDestroy()
    {
        if (UnlockButton != null)
        {
            UnlockButton.AdClicked -= OnUnlockByAd;
            UnlockButton.SoftClicked -= OnUnlockBySoft;
        }
        if (UpgradeButton != null)
        {
            UpgradeButton.AdClicked -= OnUpgradeByAd;
            UpgradeButton.SoftClicked -= OnUpgradeBySoft;
        }
        if (EquipButton != null)
            EquipButton.Clicked -= OnEquip;
        StopListening();
    }

    protected override void OnEnable()
    {
        // A null _skinState means Construct has not run yet, so there is nothing to listen to.
        if (_isListening || _skinState is null)
            return;
        _skinSystem.SkinUpdated += OnSkinUpdated;
        _skinState.CurrentChanged += OnCurrentChanged;
        if (_ads is not null)
            _ads.RewardedLoaded += OnRewardedLoaded;
        if (_soft is not null)
            _soft.Changed += OnBalanceChanged;
        _isListening = true;
    }

    /// <summary>
    /// NONE and the dropped controller make a hidden panel ignore upgrades. After enabling again,
    /// CheckButtonsAvailable shows no action until a gun is selected.
    /// </summary>
    protected override void OnDisable()
    {
        StopListening();
        _weaponId = EWeaponId.NONE;
        MoveUpgradedSubscription(null);
    }

    private void StopListening()
    {
        if (!_isListening)
            return;
        _skinSystem.SkinUpdated -= OnSkinUpdated;
        _skinState.CurrentChanged -= OnCurrentChanged;
        if (_ads is not null)
            _ads.RewardedLoaded -= OnRewardedLoaded;
        if (_soft is not null)
            _soft.Changed -= OnBalanceChanged;
        _isListening = false;
    }

    private bool IsRewardedAvailable => _ads?.IsRewardedAvailable == true;

    /// <summary>
    /// The controller and the unlock config are fetched first because CheckButtonsAvailable reads
    /// both.
    /// </summary>
    private void ShowActions()
    {
        MoveUpgradedSubscription(_upgrades.GetUpgradeController(_weaponId));
        _gunUnlockConfig = _gunsConfig.GetGunConfig(_weaponId)?.UnlockConfig;
        CheckButtonsAvailable();
        if (UIGunName is not null && _weaponId != EWeaponId.NONE)
        {
            var name = _names.GetGunAlternativeName(_weaponId);
            // A gun with no configured name leaves the previous text in place.
            if (!string.IsNullOrEmpty(name))
                UIGunName.SetGunName(name);
        }
    }

    /// <summary>
    /// The same controller returns early, so repeated refreshes keep exactly one handler. Passing
    /// null only detaches.
    /// </summary>
    private void MoveUpgradedSubscription(GunUpgradesController? controller)
    {
        if (ReferenceEquals(controller, _controller))
            return;
        if (_controller is not null)
            _controller.Upgraded -= OnUpgraded;
        _controller = controller;
        if (_controller is not null)
            _controller.Upgraded += OnUpgraded;
    }

    /// <summary>
    /// Hides all four actions and then shows at most one, so no earlier choice can linger. An owned
    /// and equipped gun gets the upgrade or the max-level mark, an owned one gets equip, and one
    /// not owned gets unlock if it has an unlock config.
    /// </summary>
    private void CheckButtonsAvailable()
    {
        UpgradeButton.SetActive(false);
        UnlockButton.SetActive(false);
        MaxLevelButton.Owner.SetActive(false);
        EquipButton.Owner.SetActive(false);
        if (_controller is null)
            return;
        if (_isAvailable && _isEquipped && _controller.IsFullUpgraded)
            MaxLevelButton.Owner.SetActive(true);
        else if (_isAvailable && _isEquipped)
        {
            // Setup picks the variant and price before the container becomes visible.
            UpgradeButton.Setup(_controller, IsRewardedAvailable);
            UpgradeButton.SetActive(true);
        }
        else if (_isAvailable)
            EquipButton.Owner.SetActive(true);
        else if (_gunUnlockConfig is not null)
        {
            UnlockButton.Setup(_gunUnlockConfig);
            UnlockButton.SetActive(true);
        }
        UnlockButton.SetAdButtonInteractable(IsRewardedAvailable);
        UpgradeButton.SetAdButtonInteractable(IsRewardedAvailable);
    }

    private void OnEquip()
    {
        if (_currentSkin is not null)
            _skinState.SetCurrent(_currentSkin, true, force: false);
    }

    /// <summary>
    /// Checks the balance, hands over the gun, reports it and pays last. The payment raises
    /// Changed, which leads through OnBalanceChanged to a new choice of action.
    /// </summary>
    private void OnUnlockBySoft()
    {
        if (_currentSkin is null || _gunUnlockConfig is null || _soft is null)
            return;
        var price = _gunUnlockConfig.UnlockPrice;
        if (!UnlockButton.IsPlayerHasSoft(price))
        {
            _notEnoughCash?.TryShowPopup();
            return;
        }
        // Taken before the spend, so the analytics get the balance the player had when buying. For
        // 99.5 the item event reports 100 (rounded up) and the spend event 99 (cut).
        var balance = _soft.Amount;
        OwnAndEquip(_currentSkin);
        var id = SkinId(_currentSkin);
        CollectorAnalytics.TrackItemReceive(
            id,
            AnalyticsKeys.WEAPON,
            price,
            ECostType.SOFT,
            Placement,
            (int)MathF.Ceiling(balance)
        );
        CurrenciesAnalytics.TrackCurrencySpend(
            CurrenciesKeys.SOFT,
            price,
            (int)balance,
            CurrenciesKeys.SPEND_UNLOCK_REASON,
            id,
            Placement
        );
        _soft.TrySpend(price, CurrenciesKeys.SPEND_UNLOCK_REASON, Placement);
    }

    private void OnUpgradeBySoft()
    {
        if (_controller is null || _soft is null)
            return;
        if (_controller.IsFullUpgraded)
        {
            Log.Warning("UIWeaponUpgradeButtonsAndInfoView Trying to upgrade max upgraded weapon");
            return;
        }
        // The price belongs to the next grade and has to be read before TryUpgrade: at index 2 it
        // is that of grade 3, and once the index has moved the same expression would mean grade 4.
        var price = _controller.GetUpgrade(_controller.CurrentUpgradeIndex + 1).Price;
        if (!UpgradeButton.IsPlayerHasSoft(price))
        {
            _notEnoughCash?.TryShowPopup();
            return;
        }
        var balance = _soft.Amount;
        var gunId = _controller.Id;
        // A refused upgrade ends here, so nothing is reported or charged.
        if (!_controller.TryUpgrade(CurrenciesKeys.CURRENCY_SOFT, Placement))
            return;
        GunsUpgradesAnalytics.TrackUpgradeItemReceive(
            gunId,
            AnalyticsKeys.WEAPON_UPGRADE,
            price,
            ECostType.SOFT,
            Placement,
            (int)MathF.Ceiling(balance)
        );
        CurrenciesAnalytics.TrackCurrencySpend(
            CurrenciesKeys.SOFT,
            price,
            (int)balance,
            CurrenciesKeys.SPEND_UPGRADE_REASON,
            gunId.ToString().ToLower(CultureInfo.InvariantCulture),
            Placement
        );
        _soft.TrySpend(price, CurrenciesKeys.SPEND_UPGRADE_REASON, Placement);
    }

    private void OnUnlockByAd()
    {
        // Captured now, so the reward goes to the gun the ad was started for, even if another is
        // selected while it plays.
        var skin = _currentSkin;
        if (skin is null)
            return;
        ShowRewarded(
            AdsKeys.GUN_UNLOCK_PLACEMENT,
            () =>
            {
                OwnAndEquip(skin);
                CollectorAnalytics.TrackItemReceive(
                    SkinId(skin),
                    AnalyticsKeys.WEAPON,
                    AnalyticsKeys.AD_WEAPON_UNLOCK_COST,
                    ECostType.ADS,
                    Placement,
                    (int)MathF.Ceiling(_soft?.Amount ?? 0f)
                );
            }
        );
    }

    /// <summary>
    /// Needs a selected gun and throws without one, unlike the soft path, which returns quietly.
    /// The controller is captured, so the reward stays with this gun if the selection changes.
    /// </summary>
    private void OnUpgradeByAd()
    {
        var controller =
            _controller
            ?? throw new ArgumentException(
                "UIWeaponConfigStoreView->TryUpgradeByAd: gunUpgradesController"
            );
        if (controller.IsFullUpgraded)
        {
            Log.Warning(
                $"UIWeaponConfigStoreView->TryUpgradeByAd->' weaponId = [{controller.Id}] was maximum upgraded"
            );
            return;
        }
        ShowRewarded(
            AdsKeys.UPGRADE_WEAPON_PLACEMENT,
            () =>
            {
                // Reported only if the upgrade went through; with no soft currency the balance is
                // given as 0.
                if (controller.TryUpgrade(CurrenciesKeys.ADS_REWARDED, Placement))
                    GunsUpgradesAnalytics.TrackUpgradeItemReceive(
                        controller.Id,
                        AnalyticsKeys.WEAPON_UPGRADE,
                        AnalyticsKeys.AD_WEAPON_UPGRADE_COST,
                        ECostType.ADS,
                        Placement,
                        (int)MathF.Ceiling(_soft?.Amount ?? 0f)
                    );
            }
        );
    }

    /// <summary>
    /// Runs success only when the ad was watched to its reward. The null check comes before the
    /// buttons are disabled, so they cannot stay off when there are no ads.
    /// </summary>
    private void ShowRewarded(string action, Action success)
    {
        if (_ads is null)
            return;
        // Disabled before the request, so that the callback's re-enabling comes after it and is
        // the last word.
        SetButtonsEnabled(false);
        var shown = _ads.TryShowRewardedVideo(
            Placement + "/" + action,
            watched =>
            {
                SetButtonsEnabled(true);
                if (watched)
                    success();
                // Playing an ad can change whether another is ready, so this is asked again
                // afterwards.
                UnlockButton.SetAdButtonInteractable(IsRewardedAvailable);
                UpgradeButton.SetAdButtonInteractable(IsRewardedAvailable);
            }
        );
        // No ad started, so the buttons are restored here and not left to the callback.
        if (!shown)
            SetButtonsEnabled(true);
    }

    /// <summary>
    /// Covers the soft and ad buttons of both offers; the equip button stays usable.
    /// </summary>
    private void SetButtonsEnabled(bool enabled)
    {
        UnlockButton.SetEnabled(enabled);
        UpgradeButton.SetEnabled(enabled);
    }

    /// <summary>
    /// Ownership comes before selection, so the skin is already available when CurrentChanged
    /// handlers look at it.
    /// </summary>
    private void OwnAndEquip(WeaponSkin skin)
    {
        _skinState.SetAvailable(skin, true, Placement);
        _skinState.SetCurrent(skin, true, force: false);
    }

    /// <summary>
    /// Invariant lower-casing keeps analytics ids the same on every device language.
    /// </summary>
    private static string SkinId(ISkin skin) => skin.Id.ToLower(CultureInfo.InvariantCulture);

    private void OnUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    )
    {
        // Only an upgrade of the gun on display, and only if it is owned, may touch the selection.
        if (controller.Id != _weaponId || !_isAvailable)
            return;
        WeaponSkin? owned = null;
        // An upgrade carries a gun id, not a skin, so the first available skin with that id is
        // taken.
        foreach (var skin in _skinSystem.GetSkins(Availability.Available))
            if (skin is WeaponSkin gun && gun.GunId == controller.Id)
            {
                owned = gun;
                break;
            }
        if (owned is null)
            Log.Warning(
                $"UIWeaponConfigStoreView->TryGetWeaponSkin: Skin not found weaponId='{controller.Id}'"
            );
        else
            _skinState.SetCurrent(owned, true, force: true);
        // Read again because SetCurrent above may have changed them; the refresh below runs even
        // if no skin was found.
        if (_currentSkin is not null)
        {
            _isAvailable = _skinState.IsAvailable(_currentSkin);
            _isEquipped = _skinState.IsEquipped(_currentSkin);
        }
        ShowActions();
    }

    /// <summary>
    /// Refreshes only when the changed skin is the very object on display; changes to other skins
    /// are ignored.
    /// </summary>
    private void OnCurrentChanged(ISkin skin)
    {
        if (skin is WeaponSkin gun && ReferenceEquals(gun, _currentSkin))
            ChangeWeaponSkin(gun.GunId, _skinState.IsAvailable(gun), _skinState.IsEquipped(gun));
    }

    private void OnSkinUpdated(Catalog _, ISkin skin)
    {
        if (skin is WeaponSkin gun && ReferenceEquals(gun, _currentSkin))
            ChangeWeaponSkin(gun);
    }

    /// <summary>
    /// An ad that arrives late turns the unavailable mark into a live ad button.
    /// </summary>
    private void OnRewardedLoaded() => CheckButtonsAvailable();

    /// <summary>
    /// Setup runs again, but the balance does not grey out a price; whether the player can pay is
    /// checked on the click.
    /// </summary>
    private void OnBalanceChanged(float _) => CheckButtonsAvailable();
}
