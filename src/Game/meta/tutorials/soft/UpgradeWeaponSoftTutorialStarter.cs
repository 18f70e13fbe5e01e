/*
 * Supplies the weapon-power popup hint with its case for guns the player already has. It ties the
 * base class's OnPopupShowStarted to the upgrade popup's event, and the base then asks it for the
 * switch and the affordability test before starting the tutorial.
 */
using _project.Game;

namespace _project.Tutorials;

/// <summary>Points the way to an upgrade of an owned gun that reaches the level, when one is affordable.</summary>
public sealed class UpgradeWeaponSoftTutorialStarter(
    UpgradeWeaponSoftTutorialStarterConfig config,
    WeaponPopupHintServices services
) : WeaponPopupSoftTutorialStarter(config, services)
{
    public override void Initialize() =>
        WeaponPowerFlow.UpgradeWeaponPopupShowStarted += OnPopupShowStarted;

    /// <summary>
    /// Must name the same event as Initialize, or the popup would keep calling a disposed starter.
    /// </summary>
    public override void Dispose() =>
        WeaponPowerFlow.UpgradeWeaponPopupShowStarted -= OnPopupShowStarted;

    protected override bool IsEnabled() => Switches.IsUpgradeWeaponTutorialEnabled();

    protected override bool IsAffordable(
        EGameType type,
        int requiredPower,
        int locationIndex,
        float balance
    ) =>
        WeaponPower.TryGetReadyAffordableAvailableWeapon(
            type,
            requiredPower,
            locationIndex,
            balance
        );
}
