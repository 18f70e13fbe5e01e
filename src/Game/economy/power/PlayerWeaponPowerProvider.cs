/*
 * Answers questions about gun power from three sources: catalogues list the guns, the skin state
 * tells which are owned and unlocked, and each gun's upgrade controller knows its powers and
 * prices. Power queries look at one gun or take the maximum over a catalogue. The weapon searches
 * end in TryGetReadyAffordable or TryGetClosestReady, which walk the catalogue and share Qualifies
 * as their filter. A game type without a catalogue gives 0 or false. No results are cached here,
 * so each call works from the present state.
 */
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Enemies.HealthScaling;
using _project.Game;
using _project.Levels.Power;
using _project.Tutorials;
using _project.Weapons;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace _project.Economy.Power;

/// <summary>
/// How strong the gun in use is, how strong guns can become, and which gun could reach a level's
/// power, with or without the soft currency to pay for it. A gun's power is its upgrade entry's.
/// </summary>
public sealed class PlayerWeaponPowerProvider(
    SkinSystem skinSystem,
    GunsUpgradesController gunsUpgrades,
    SkinState skinState,
    PlayerGunsSkinsController playerGuns,
    GameTypeController? gameType = null
) : IPlayerWeaponPower, ICurrentWeaponPower, IGameTypeGunPower
{
    /// <summary>
    /// Which guns a search considers; Any passes both ownership tests in Qualifies.
    /// </summary>
    private enum Ownership
    {
        Any,
        Owned,
        NotOwned,
    }

    public int CurrentWeaponPower => GetCurrentWeaponPower();

    /// <summary>
    /// Without a controller the type is None, which has no catalogue, so the current-type queries
    /// find nothing.
    /// </summary>
    private EGameType CurrentGameType => gameType?.CurrentGameType ?? EGameType.None;

    /// <summary>
    /// Campaign and raid share one catalogue, so queries by type answer the same for both. Null
    /// makes Skins return an empty array.
    /// </summary>
    public static string? GetCatalogId(EGameType type) =>
        type switch
        {
            EGameType.Campaign or EGameType.Raid => GunsCatalogKeys.Weapons,
            EGameType.Sniper => GunsCatalogKeys.WeaponsSniper,
            _ => null,
        };

    /// <summary>A rented gun counts, at its rent level.</summary>
    public int GetCurrentWeaponPower() => PowerOf(playerGuns.GetCurrentWeaponSkin());

    /// <summary>The owned current gun of that type's catalogue, which becomes the followed one.</summary>
    public int GetCurrentWeaponPower(EGameType type) =>
        GetCatalogId(type) is { } id ? PowerOf(playerGuns.GetActiveSkinFromCatalog(id)) : 0;

    /// <summary>
    /// Measures the same gun as GetCurrentWeaponPower, but at its last level, reached or not; 0
    /// when there is no gun or no upgrade entry.
    /// </summary>
    public int GetCurrentWeaponMaxUpgradeWeaponPower() =>
        Upgrades(playerGuns.GetCurrentWeaponSkin())?.GetMaxUpgradePower() ?? 0;

    public int GetCurrentGameTypeMaxWeaponPower() => GetGameTypeMaxWeaponPower(CurrentGameType);

    /// <summary>Over every gun of the catalogue, owned or not, at its last level.</summary>
    public int GetGameTypeMaxWeaponPower(EGameType type)
    {
        var max = 0;
        // A gun without an upgrade entry counts as 0, so it cannot raise the maximum.
        foreach (var gun in Guns(type))
            max = Math.Max(max, Upgrades(gun)?.GetMaxUpgradePower() ?? 0);
        return max;
    }

    /// <summary>Over the owned guns of the catalogue, at their current levels.</summary>
    public int GetCurrentAvailableMaxWeaponPower(EGameType type)
    {
        var max = 0;
        foreach (var gun in Guns(type))
        {
            // Ownership alone decides here; unlocking by location is not asked, unlike in the
            // searches below.
            if (skinState.IsAvailable(gun))
                max = Math.Max(max, PowerOf(gun));
        }
        return max;
    }

    public GunUpgradesController? GetGunUpgradesController(EWeaponId gunId) =>
        gunsUpgrades.GetUpgradeController(gunId);

    public bool TryGetUpgradeIndexOfPower(EWeaponId gunId, int requiredPower, out int upgradeIndex)
    {
        // Covers a gun with no upgrade entry, where the search below does not run; otherwise the
        // upgrade controller writes the index.
        upgradeIndex = -1;
        return GetGunUpgradesController(gunId) is { } upgrades
            && TryGetUpgradeIndexOfPower(upgrades, requiredPower, out upgradeIndex);
    }

    public bool TryGetUpgradeIndexOfPower(
        GunUpgradesController upgrades,
        int requiredPower,
        out int upgradeIndex
    ) => upgrades.TryGetIndexOfPower(requiredPower, out upgradeIndex);

    public bool TryGetReadyAffordableAvailableWeapon(
        EGameType type,
        int requiredPower,
        int locationNumber,
        float currentBalance
    ) =>
        TryGetReadyAffordable(type, Ownership.Owned, requiredPower, locationNumber, currentBalance);

    /// <summary>
    /// For these guns the balance must cover the unlock price as well as the upgrades.
    /// </summary>
    public bool TryGetReadyAffordableNotAvailableWeapon(
        EGameType type,
        int requiredPower,
        int locationNumber,
        float currentBalance
    ) =>
        TryGetReadyAffordable(
            type,
            Ownership.NotOwned,
            requiredPower,
            locationNumber,
            currentBalance
        );

    public bool TryGetAnyReadyAffordableWeapon(
        EGameType type,
        int requiredPower,
        int locationNumber,
        float currentBalance
    ) => TryGetReadyAffordable(type, Ownership.Any, requiredPower, locationNumber, currentBalance);

    public bool TryGetAvailableReadyWeapon(
        EGameType type,
        int requiredPower,
        int locationNumber,
        out ISkin? readySkin
    ) => TryGetClosestReady(type, Ownership.Owned, requiredPower, locationNumber, out readySkin);

    public bool TryGetNotAvailableReadyWeapon(
        EGameType type,
        int requiredPower,
        int locationNumber,
        out ISkin? readySkin
    ) => TryGetClosestReady(type, Ownership.NotOwned, requiredPower, locationNumber, out readySkin);

    public bool TryGetCurrentAvailableReadyWeapon(
        int requiredPower,
        int locationNumber,
        out ISkin? readySkin
    ) => TryGetAvailableReadyWeapon(CurrentGameType, requiredPower, locationNumber, out readySkin);

    public bool TryGetCurrentNotAvailableReadyWeapon(
        int requiredPower,
        int locationNumber,
        out ISkin? readySkin
    ) =>
        TryGetNotAvailableReadyWeapon(
            CurrentGameType,
            requiredPower,
            locationNumber,
            out readySkin
        );

    private bool TryGetReadyAffordable(
        EGameType type,
        Ownership ownership,
        int requiredPower,
        int locationNumber,
        float currentBalance
    )
    {
        foreach (var skin in Skins(type))
        {
            // Cost is worked out only for a gun that qualifies, as it relies on the gun and its
            // upgrades being there. An exact match is enough: 250 in hand against a cost of 250
            // leaves 0 and passes.
            if (
                Qualifies(
                    skin,
                    ownership,
                    requiredPower,
                    locationNumber,
                    out var gun,
                    out var index
                )
                && currentBalance - Cost(gun, index) >= 0f
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Picks the gun with the lowest found upgrade index, whatever its price or the levels already
    /// bought: with indices 4, 2 and 2 in catalogue order, the second gun is returned. When nothing
    /// qualifies, readySkin is null.
    /// </summary>
    private bool TryGetClosestReady(
        EGameType type,
        Ownership ownership,
        int requiredPower,
        int locationNumber,
        out ISkin? readySkin
    )
    {
        readySkin = null;
        var bestIndex = int.MaxValue;
        foreach (var skin in Skins(type))
        {
            // Strictly lower only: the first in catalogue order wins a tie.
            if (
                Qualifies(skin, ownership, requiredPower, locationNumber, out _, out var index)
                && index < bestIndex
            )
            {
                readySkin = skin;
                bestIndex = index;
            }
        }
        return readySkin is not null;
    }

    /// <summary>
    /// The filter both searches share: ownership must match, the location must have the skin
    /// unlocked, the skin must be a gun, and its upgrades must have an index for the required
    /// power. Use gun and index only when the result is true; on an early refusal they are null and
    /// -1.
    /// </summary>
    private bool Qualifies(
        ISkin skin,
        Ownership ownership,
        int requiredPower,
        int locationNumber,
        out WeaponSkin gun,
        out int index
    )
    {
        gun = null!;
        index = -1;
        var owned = skinState.IsAvailable(skin);
        if ((ownership == Ownership.Owned && !owned) || (ownership == Ownership.NotOwned && owned))
            return false;
        if (!skinState.IsUnlocked(skin, locationNumber) || skin is not WeaponSkin weapon)
            return false;
        gun = weapon;
        return Upgrades(weapon) is { } upgrades
            && upgrades.TryGetIndexOfPower(requiredPower, out index);
    }

    /// <summary>The unlock price of a gun not owned, plus every upgrade from the next level to the found one.</summary>
    private float Cost(WeaponSkin gun, int index)
    {
        // Qualifies has already found this entry for the gun, hence no null check.
        var upgrades = Upgrades(gun)!;
        float cost = skinState.IsAvailable(gun) ? 0 : upgrades.GunConfig.UnlockConfig.UnlockPrice;
        // The current level is not charged again: an owned gun at index 1 with a target of 3 pays
        // for levels 2 and 3, say 100 + 150 = 250. A target at or below the current index adds
        // nothing.
        for (var level = upgrades.CurrentUpgradeIndex + 1; level <= index; level++)
            cost += upgrades.GetUpgrade(level).Price;
        return cost;
    }

    /// <summary>
    /// A type without a catalogue and an id the skin system does not find both give an empty array,
    /// so callers loop without a null check.
    /// </summary>
    private ISkin[] Skins(EGameType type) =>
        GetCatalogId(type) is { } id && skinSystem.GetCatalogFromId(id) is { } catalog
            ? catalog.Skins
            : [];

    /// <summary>
    /// Skins of other kinds are dropped here for the maximum queries; the searches drop them in
    /// Qualifies.
    /// </summary>
    private IEnumerable<WeaponSkin> Guns(EGameType type) => Skins(type).OfType<WeaponSkin>();

    private GunUpgradesController? Upgrades(WeaponSkin? gun) =>
        gun is null ? null : gunsUpgrades.GetUpgradeController(gun.GunId);

    /// <summary>
    /// 0 stands for no gun as well as for a gun without an upgrade entry, so callers cannot tell
    /// the two apart.
    /// </summary>
    private int PowerOf(WeaponSkin? gun) => Upgrades(gun)?.GetCurrentPower() ?? 0;
}
