/*
 * Draws the gun's power figures and one of three statuses from the state passed to
 * ChangeController. The required power and the game type are read from the services given in
 * Construct at each call, and nothing is kept between calls, so a change in either shows only when
 * the caller calls again. The game type is judged before the power: a gun that does not serve the
 * current type is shown as not available however strong it is.
 */
using System.Globalization;
using _project.Economy.Upgrades;
using _project.Game;
using _project.Levels.Power;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>
/// The gun's power against the current level's: its own figure, its maximum, the next upgrade's
/// gain, and whether it is ready, short of power, or of no use in the current game type.
/// </summary>
public sealed class UIWeaponPowerAmount : Component
{
    private LevelPowerCalculateService? _levelPower;
    private GameTypeController? _gameTypes;

    public required Text CurrentAmountText { get; init; }

    public Color NotEnoughPowerColor { get; init; } = Color.White;

    public Color EnoughPowerColor { get; init; } = Color.White;

    public Color WeaponNotAvailableColor { get; init; } = Color.White;

    public required Text UpgradeAmountText { get; init; }

    public string UpgradeAmountFormat { get; init; } = "+{0}";

    public required Text MaxAmountText { get; init; }

    public string MaxAmountFormat { get; init; } = "/{0}";

    public required SceneObject ReadyStatus { get; init; }

    public required SceneObject RequiredStatus { get; init; }

    public required SceneObject NotAvailableStatus { get; init; }

    public required SceneObject CampaignIcon { get; init; }

    public required SceneObject RaidIcon { get; init; }

    public required SceneObject SniperIcon { get; init; }

    public required Text NeededAmountText { get; init; }

    public void Construct(LevelPowerCalculateService levelPower, GameTypeController gameTypes)
    {
        _levelPower = levelPower;
        _gameTypes = gameTypes;
    }

    /// <summary>
    /// The figures, colours and statuses change at once here; nothing is added to the caller's
    /// sequence.
    /// </summary>
    public void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped,
        IReadOnlyList<EGameType> weaponGameTypes,
        Sequence sequence
    ) => ChangeController(controller, isAvailable, isEquipped, weaponGameTypes);

    public void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped,
        IReadOnlyList<EGameType> weaponGameTypes
    )
    {
        var power = controller.GetCurrentPower();
        // Before Construct the required power is 0 and the game type None, so the block can still
        // be drawn.
        var required = _levelPower?.GetCurrentLevelPower() ?? 0;
        var gameType = _gameTypes?.CurrentGameType ?? EGameType.None;
        var servesGameType = weaponGameTypes.Contains(gameType);
        CurrentAmountText.Value = power.ToString(Localizer.Current.Numbers);
        MaxAmountText.Value = string.Format(
            Localizer.Current.Numbers,
            MaxAmountFormat,
            controller.GetMaxUpgradePower()
        );
        // Reaching the required power exactly is enough: against 120, a power of 120 gets the
        // enough colour and 119 the other.
        CurrentAmountText.Color =
            !servesGameType ? WeaponNotAvailableColor
            : power < required ? NotEnoughPowerColor
            : EnoughPowerColor;
        // The gain is shown only for an owned and equipped gun with a grade left, which also keeps
        // the next index below from being asked of a fully upgraded gun.
        var upgradable = isAvailable && isEquipped && !controller.IsFullUpgraded;
        UpgradeAmountText.Owner.SetActive(upgradable);
        // Shows the difference to the next grade, not its total: from 100 to 115 the default
        // format gives "+15".
        if (upgradable)
            UpgradeAmountText.Value = string.Format(
                Localizer.Current.Numbers,
                UpgradeAmountFormat,
                controller.GetPower(controller.CurrentUpgradeIndex + 1) - power
            );
        // All three go off first, so whatever the last call showed, just the one chosen below is
        // on.
        ReadyStatus.SetActive(false);
        RequiredStatus.SetActive(false);
        NotAvailableStatus.SetActive(false);
        if (!servesGameType)
        {
            // The icon names the current game type, the one this gun does not serve. For a type
            // other than these three, such as None, all the icons are off.
            CampaignIcon.SetActive(gameType == EGameType.Campaign);
            RaidIcon.SetActive(gameType == EGameType.Raid);
            SniperIcon.SetActive(gameType == EGameType.Sniper);
            NotAvailableStatus.SetActive(true);
        }
        else if (power < required)
        {
            // This is the level's whole requirement, not the shortfall: with power 120 against 150
            // it reads 150.
            NeededAmountText.Value = required.ToString(Localizer.Current.Numbers);
            RequiredStatus.SetActive(true);
        }
        else
            ReadyStatus.SetActive(true);
    }
}
