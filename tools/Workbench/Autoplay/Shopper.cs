using System.Numerics;
using _project.Economy.Guns;
using _project.Economy.Inventory;
using _project.Economy.Power;
using _project.Economy.Rent;
using _project.Game;
using _project.Game.Menus.Tabs;
using _project.Levels.Configs;
using _project.Levels.Power;
using _project.Levels.Progression;
using _project.Store;
using Cordon.Engine.UI;
using Tarvik.Currency;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// The bot's shopping, as a player who never pays or watches an ad would do it: before a level
/// its gun is too weak for, it buys the cheapest way up to the level's power (an upgrade, a gun
/// it owns, or a new one) in the armoury; short of cash, it lets the game send it to a raid; it
/// waves off the rent offer. It reads the game to choose and taps the screen to act.
/// </summary>
public sealed class Shopper(BotEyes eyes)
{
    private const string Soft = "Soft";

    // Seconds in the armoury with nothing bought: something stands in the way, so play as it is.
    private const double PatienceInArmoury = 20;

    private double _armourySince = -1;
    private float _balanceInArmoury = float.NaN;

    // What a player wants above the level's power for each time in a row it was lost.
    private const int PowerPerLoss = 20;

    /// <summary>Whether the bot never upgrades or buys: a player who will be stopped.</summary>
    public bool NeverBuys { get; init; }

    private bool _visitCounted;

    /// <summary>
    /// Visits to the armoury in a row that ran out of patience with nothing bought. The map sends
    /// the bot straight back while the gun it wants is in reach of its purse, so with no bound this
    /// goes round for ever, frame after frame, without a level ever starting.
    /// </summary>
    public int FruitlessVisits { get; set; }

    /// <summary>How often the coming level was lost in a row: each loss asks for a stronger gun.</summary>
    public int LostInARow { get; set; }

    /// <summary>What a swipe across the armoury's strip of guns is called in the bot's taps.</summary>
    public const string SwipeTerm = "inventory.swipe";

    // Each side of the strip's middle: a swipe across most of it, still inside it.
    private const float SwipeReach = 0.3f;

    /// <summary>Where the finger slides to once pressed, when the tap asked for is a swipe.</summary>
    public Vector2? SlideTo { get; private set; }

    /// <summary>The tap the shopping wants now, if any.</summary>
    public (string What, Vector2 At)? Next()
    {
        SlideTo = null;
        if (eyes.Screen.Showing<UIWeaponRentPopup>() is { } rent)
            return Tap("rent.close", rent.CloseButton.Owner);
        if (eyes.Screen.Showing<UIStorePopup>() is { } store)
            return store.RaidButton.Owner.ActiveInHierarchy
                ? Tap("store.short.raid", store.RaidButton.Owner)
                : Tap("store.close", store.CloseButton.Owner);
        if (eyes.Screen.Showing<UINotEnoughCashPopup>() is { } noCash)
            return Tap("nocash.missions", noCash.ToMissionsButton.Owner);
        var need = Need();
        if (eyes.Screen.Showing<UIWeaponNotReadyPopup>() is { } weak)
            return OnWeakGun(weak, need);
        if (eyes.Screen.Showing<UIWeaponUpgradeButtonsAndInfoView>() is { } armoury)
            return InArmoury(armoury, need);
        _armourySince = -1;
        _balanceInArmoury = float.NaN;
        // On the map with the play button in reach: shop first when the gun is a match for the
        // level but short of the margin the losses ask for, and the cash is there. Short of the
        // level itself, play: the game's own popup (and the hint over it) leads to the armoury,
        // or says where cash is earned.
        if (
            need is { IsReady: false, Purchase: { } purchase }
            && need.Power >= need.Required
            && purchase.Cost <= need.Balance
            && !NeverBuys
            && FruitlessVisits == 0
            && eyes.Screen.WantedButton() is { Term: "common.play" }
            && eyes.Screen.Showing<UINavigationMenuView>() is { } navigation
        )
            return Tap("tab.guns", navigation.GunsTab.Owner);
        return null;
    }

    // In a raid the gun is always a little short (its power follows the best gun); elsewhere the
    // popup leads to the armoury, unless there is nothing to buy and no raid to earn it in.
    private (string, Vector2)? OnWeakGun(UIWeaponNotReadyPopup weak, Need? need)
    {
        var anyway = weak.PlayAnywayActiveButton.Owner;
        if (
            anyway.ActiveInHierarchy
            && (
                need is null
                || need.GameType == EGameType.Raid
                || NeverBuys
                || !need.CanEarn
                || FruitlessVisits > 0
            )
        )
            return Tap("power.anyway", anyway);
        if (NeverBuys || need is null)
            return Tap("power.close", weak.CloseButton.Owner);
        return Tap("power.action", weak.ActionButton.Owner);
    }

    private (string, Vector2)? InArmoury(UIWeaponUpgradeButtonsAndInfoView panel, Need? need)
    {
        var navigation = eyes.Screen.Showing<UINavigationMenuView>();
        if (need is null || navigation is null)
            return null;
        var balance = need.Balance;
        var now = eyes.Runtime.Time.RealtimeSinceStartup;
        if (_armourySince < 0 || balance < _balanceInArmoury)
        {
            if (balance < _balanceInArmoury)
                FruitlessVisits = 0;
            _armourySince = now;
            _balanceInArmoury = balance;
            _visitCounted = false;
        }
        if (now - _armourySince > PatienceInArmoury && !_visitCounted)
        {
            _visitCounted = true;
            FruitlessVisits++;
        }
        // A player who never buys comes here only as a lesson's finger leads, and goes back to
        // the map at once: each such visit counts, as the lesson may lead here again.
        if (NeverBuys && !_visitCounted)
        {
            _visitCounted = true;
            FruitlessVisits++;
        }
        if (need.IsReady || NeverBuys || now - _armourySince > PatienceInArmoury)
            return Tap("tab.map", navigation.MapTab.Owner);
        // Short of cash for what the level asks, the shown gun's price is pressed anyway: the game
        // then says where money is earned. Short only of the margin, the level is played.
        if (need.Purchase is not { } purchase || purchase.Cost > balance)
            return need.Power >= need.Required
                ? Tap("tab.map", navigation.MapTab.Owner)
                : Tap("inventory.unlock", panel.UnlockButton.SoftButton.Owner)
                    ?? Tap("inventory.upgrade", panel.UpgradeButton.SoftButton.Owner)
                    ?? Tap("tab.map", navigation.MapTab.Owner);
        var target = purchase.Gun;
        if (panel.WeaponId != target.GunId)
        {
            if (Choose(target, need.GameType) is { } choose)
                return choose;
            // The gun wanted lies out of sight down the list: the one the armoury shows will do,
            // if it meets the level and the cash pays for it, as a player takes what is offered.
            if (
                need.LevelWays.FirstOrDefault(way => way.Gun.GunId == panel.WeaponId)
                    is not { } shown
                || shown.Cost > balance
            )
                return null;
            target = shown.Gun;
        }
        if (!need.Owns(target))
            return Tap("inventory.unlock", panel.UnlockButton.SoftButton.Owner);
        if (!need.IsEquipped(target))
            return Tap("inventory.equip", panel.EquipButton.Owner);
        return Tap("inventory.upgrade", panel.UpgradeButton.SoftButton.Owner);
    }

    private (string, Vector2)? Choose(WeaponSkin gun, EGameType type)
    {
        foreach (var item in eyes.Screen.All<UIInventoryItem>())
        {
            if (
                item.Owner.ActiveInHierarchy
                && item.SkinData?.Skin is WeaponSkin skin
                && skin.GunId == gun.GunId
            )
                return Tap("inventory.item", item.Button.Owner) ?? SwipeTowards(item.Owner);
        }
        var term = type == EGameType.Sniper ? "inventory.tab.sniper" : "inventory.tab.guns";
        foreach (var tab in eyes.Screen.All<UIWeaponInventoryTabView>())
        {
            if (tab.Owner.ActiveInHierarchy && tab.Owner.Name == term)
                return Tap(term, tab.Owner);
        }
        return null;
    }

    // The strip shows a few guns at a time and a tap reaches only what shows: one out of sight is
    // brought in as a player does, by sliding the strip the other way.
    private (string, Vector2)? SwipeTowards(Cordon.Engine.Objects.SceneObject item)
    {
        if (
            item.GetComponentInParent<ScrollView>() is not { } strip
            || eyes.Screen.TapOn(strip.Owner) is not { } middle
        )
            return null;
        var width = Screen.SizeOf(strip.Owner).X;
        var side = MathF.Sign(Screen.MiddleOf(item).X - middle.X);
        var from = middle + new Vector2(side * width * SwipeReach, 0f);
        if (side == 0 || !eyes.Screen.Reaches(from, strip.Owner))
            return null;
        SlideTo = middle - new Vector2(side * width * SwipeReach, 0f);
        return (SwipeTerm, from);
    }

    private (string, Vector2)? Tap(string what, Cordon.Engine.Objects.SceneObject target) =>
        eyes.Screen.TapOn(target) is { } at ? (what, at) : null;

    /// <summary>The soft cash in hand.</summary>
    public float Balance =>
        eyes.Find<CurrenciesController>()?.GetCurrency(Soft, false)?.Amount ?? 0f;

    /// <summary>What the next level asks and what the player has to meet it.</summary>
    public Need? Need()
    {
        var types = eyes.Find<GameTypeController>();
        var powers = eyes.Find<LevelPowerCalculateService>();
        var guns = eyes.Find<PlayerWeaponPowerProvider>();
        var skins = eyes.Find<SkinSystem>();
        var state = eyes.Find<SkinState>();
        var locations = eyes.Find<LocationsController>();
        var progression = eyes.Find<ProgressionLevelsSystem>();
        if (
            types is not { CurrentGameType: not EGameType.None and not EGameType.All } type
            || powers is null
            || guns is null
            || skins is null
            || state is null
            || locations is null
            || progression is null
            || PlayerWeaponPowerProvider.GetCatalogId(type.CurrentGameType) is not { } catalogId
            || skins.GetCatalogFromId(catalogId) is not { } catalog
        )
            return null;
        var gameType = type.CurrentGameType;
        var required = powers.GetCurrentLevelPower();
        var wanted = required + LostInARow * PowerPerLoss;
        var power = guns.GetCurrentWeaponPower(gameType);
        var balance = Balance;
        var current = catalog
            .Skins.OfType<WeaponSkin>()
            .FirstOrDefault(skin => state.IsEquipped(skin));
        var levelWays = Ways(catalog, required, guns, state, locations);
        var best =
            BestWay(Ways(catalog, wanted, guns, state, locations), balance)
            ?? BestWay(levelWays, balance);
        var raid =
            progression.TryGetLevelsStrategyByType(EGameType.Raid, out var raids)
            && raids.IsAvailableAtLevel(progression.ProgressionLevelNumber, out _);
        return new Need(gameType, required, wanted, power, balance, current, best, raid, state)
        {
            LevelWays = levelWays,
        };
    }

    // Of the guns open here that reach the power, the one the cash pays for whose clip hits hardest, as a
    // player goes for a rifle over a pistol of the same power; with cash for none, the cheapest.
    private static Purchase? BestWay(IEnumerable<Purchase> ways, float cash)
    {
        Purchase? best = null;
        Purchase? cheapest = null;
        foreach (var way in ways)
        {
            if (cheapest is null || way.Cost < cheapest.Cost)
                cheapest = way;
            if (way.Cost <= cash && (best is null || way.ClipDamage > best.ClipDamage))
                best = way;
        }
        return best ?? cheapest;
    }

    // Every gun open here that reaches the power, with what it costs from here.
    private static List<Purchase> Ways(
        Catalog catalog,
        int power,
        PlayerWeaponPowerProvider guns,
        SkinState state,
        LocationsController locations
    )
    {
        var ways = new List<Purchase>();
        foreach (var gun in catalog.Skins.OfType<WeaponSkin>())
        {
            if (
                !state.IsUnlocked(gun, locations.CurrentLocationIndex)
                || guns.GetGunUpgradesController(gun.GunId) is not { } upgrades
                || !upgrades.TryGetIndexOfPower(power, out var index)
            )
                continue;
            var cost = state.IsAvailable(gun) ? 0 : upgrades.GunConfig.UnlockConfig.UnlockPrice;
            for (var level = upgrades.CurrentUpgradeIndex + 1; level <= index; level++)
                cost += upgrades.GetUpgrade(level).Price;
            // The gun in hand as it stands is no way up: after losses that ask for more than
            // any gun here reaches, it would send the bot to the armoury to upgrade past the
            // level on cash it lacks, round and round.
            if (cost == 0 && state.IsEquipped(gun))
                continue;
            var grade = upgrades.GetUpgrade(index);
            ways.Add(new Purchase(gun, cost, grade.Damage * Math.Max(grade.MagazineSize, 1)));
        }
        return ways;
    }
}

/// <summary>
/// A way up to a level's power, what it costs from here, and what one clip of the gun does: a
/// bow's single heavy bolt is no rifle.
/// </summary>
public sealed record Purchase(WeaponSkin Gun, int Cost, float ClipDamage);

/// <summary>A level's power against the player's gun and purse, with the way to close the gap.</summary>
public sealed record Need(
    EGameType GameType,
    int Required,
    int Wanted,
    int Power,
    float Balance,
    WeaponSkin? Current,
    Purchase? Purchase,
    bool CanEarn,
    SkinState Skins
)
{
    /// <summary>Strong enough for what the bot wants after its losses, not only for the level.</summary>
    public bool IsReady => Power >= Wanted;

    public bool Owns(WeaponSkin gun) => Skins.IsAvailable(gun);

    public bool IsEquipped(WeaponSkin gun) => Skins.IsEquipped(gun);

    /// <summary>Every gun open here that reaches the level's own power, with what it costs.</summary>
    public IReadOnlyList<Purchase> LevelWays { get; init; } = [];
}
