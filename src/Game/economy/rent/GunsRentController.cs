/*
 * Decides at a level's start whether to offer a gun, and lends it until the level finishes.
 * TryRentGun picks a candidate from the level's catalogue, checks the level, the stored attempt
 * count and the ad, then hands over to the popup controller. A positive answer runs RentGun, which
 * sets a temporary upgrade index and skin; the finisher's event takes both back. Initialize must
 * run for that restore to happen, since it makes the subscription.
 */
using _project.Analytics;
using _project.Economy.Guns;
using _project.Economy.Power;
using _project.Economy.Upgrades;
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Power;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Tarvik.Advertisement;
using Tarvik.Currency;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace _project.Economy.Rent;

/// <summary>
/// Before a level the gun in use is too weak for, offers one of the next guns not yet owned for
/// that one level against a rewarded ad. The rented gun and its upgrade level are undone at the
/// level's finish, whatever the end.
/// </summary>
public sealed class GunsRentController(
    IWeaponsRentConfig config,
    UIWeaponRentPopupsController popups,
    SkinState skinState,
    SkinSystem skinSystem,
    Advertisement advertisement,
    GameLevelFinisherController finisher,
    GunsUpgradesController upgrades,
    LevelPowerCalculateService levelPower,
    PlayerGunsSkinsController playerGuns,
    PlayerWeaponPowerProvider weaponPower,
    CurrenciesController currencies
) : IGunsRent, IInitializable, IDisposable
{
    public const string PLACEMENT = "weapon_rent_popup";

    private WeaponSkin? _rentWeaponSkin;

    public bool IsRented => _rentWeaponSkin is not null;

    public void Initialize() => finisher.Finished += OnLevelFinished;

    public void Dispose() => finisher.Finished -= OnLevelFinished;

    /// <summary>
    /// The callback gets false when there is no gun, no offer or no popup; otherwise the popup's
    /// answer is passed on. The caller can therefore wait for it on every path.
    /// </summary>
    public void TryRentGun(int levelNumber, ILevelConfig? level, Action<bool> callback)
    {
        if (level is not LevelConfig levelConfig || ChooseGun(levelConfig) is not { } gun)
        {
            callback(false);
            return;
        }
        if (!ShouldShowOffer(levelNumber, levelConfig) || !CanShowOffer(gun))
        {
            callback(false);
            return;
        }
        // The count restarts when an offer is made, before the player answers, so a declined offer
        // also begins a new interval.
        WeaponsRentDataStorage.SetAttempts(0);
        var opened = popups.TryShowPopup(
            BuildData(gun),
            rentRequested =>
            {
                // The gun is put in place before the callback runs, so the caller goes on with it
                // already set.
                if (rentRequested)
                    RentGun(gun, PLACEMENT);
                callback(rentRequested);
            }
        );
        if (!opened)
            callback(false);
    }

    public bool CanRentGun(int levelNumber, LevelConfig levelConfig, WeaponSkin gun) =>
        ShouldShowOffer(levelNumber, levelConfig) && CanShowOffer(gun);

    /// <summary>
    /// Finds the last owned gun, then takes the first one not owned or current within the pool
    /// after it. Gaps below the last owned gun are not offered.
    /// </summary>
    private WeaponSkin? ChooseGun(LevelConfig levelConfig)
    {
        var catalog = skinSystem.GetCatalogFromId(levelConfig.GunsCatalogId);
        if (catalog is null)
            return null;
        var skins = catalog.Skins;
        var lastOwned = -1;
        for (var i = 0; i < skins.Length; i++)
        {
            if (skins[i] is WeaponSkin && skinState.IsAvailable(skins[i]))
                lastOwned = i;
        }
        // Holds for an empty catalogue as well, where -1 equals 0 - 1.
        if (lastOwned == skins.Length - 1)
            return null;
        // With 6 skins, the last owned at 2 and a pool of 2, end is 5 and indexes 3 and 4 are
        // searched.
        var end = Math.Min(skins.Length, lastOwned + 1 + config.WeaponsPoolSize);
        for (var i = lastOwned + 1; i < end; i++)
        {
            if (
                skins[i] is WeaponSkin gun
                && !skinState.IsAvailable(gun)
                && !skinState.IsCurrent(gun)
            )
                return gun;
        }
        return null;
    }

    /// <summary>
    /// Has a side effect: a refusal past the first check adds one to the stored count, so asking
    /// through CanRentGun also moves the interval on.
    /// </summary>
    private bool ShouldShowOffer(int levelNumber, LevelConfig levelConfig)
    {
        if (!config.IsEnabled || levelConfig.IsTutorial || levelNumber < config.StartShowAfterLevel)
            return false;
        var isWeak = weaponPower.CurrentWeaponPower < levelPower.GetCurrentLevelPower();
        // With an interval of 3 and a count of 0, three starts are refused and raise it to 3, and
        // the next weak start passes. With no stored count, a weak start passes at once.
        if (
            isWeak
            && (
                config.ShowEveryNLevel == 0
                || !WeaponsRentDataStorage.HasAttempts
                || WeaponsRentDataStorage.Attempts >= config.ShowEveryNLevel
            )
        )
            return true;
        WeaponsRentDataStorage.SetAttempts(WeaponsRentDataStorage.Attempts + 1);
        return false;
    }

    private bool CanShowOffer(WeaponSkin gun) =>
        !skinState.IsAvailable(gun)
        && advertisement.IsInitialized
        && advertisement.IsRewardedAvailable;

    private UIWeaponRentPopup.Data BuildData(WeaponSkin gun)
    {
        var controller = upgrades.GetUpgradeController(gun.GunId);
        var index = RentIndex(gun);
        var power = controller is { UpgradesCount: > 0 } ? controller.GetUpgrade(index).Power : 0;
        return new UIWeaponRentPopup.Data(gun, index + 1, power);
    }

    private void RentGun(WeaponSkin gun, string placement)
    {
        _rentWeaponSkin = gun;
        upgrades.GetUpgradeController(gun.GunId)?.SetTempUpgradeIndex(RentIndex(gun));
        // A missing currency counts as 0, and a fraction is rounded up for the report: 12.2
        // becomes 13.
        var balance = currencies.GetCurrency(CurrenciesKeys.Soft, true)?.Amount ?? 0f;
        GunsRentAnalytics.TrackWeaponRentEvent(
            gun.GunId,
            gun.Id,
            1,
            ECostType.ADS,
            placement,
            (int)MathF.Ceiling(balance)
        );
        playerGuns.SetTempSkin(gun);
    }

    private int RentIndex(WeaponSkin gun)
    {
        // With 5 upgrades a configured level of 7 gives index 4. The inner Max keeps the upper
        // bound at 0 for a gun without upgrades, as Clamp throws when the maximum is below the
        // minimum.
        var count = upgrades.GetUpgradeController(gun.GunId)?.UpgradesCount ?? 0;
        return Math.Clamp(config.WeaponPowerLevel, 0, Math.Max(0, count - 1));
    }

    // The record stays, so later finishes repeat the restore, which then changes nothing.
    private void OnLevelFinished(GameLevelDataController.StateId _)
    {
        if (_rentWeaponSkin is null)
            return;
        upgrades.GetUpgradeController(_rentWeaponSkin.GunId)?.SetRealUpgradeIndex();
        playerGuns.ResetTempSkin();
    }
}
