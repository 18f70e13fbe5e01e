/*
 * Supplies the weapon-power popup hint with its case for guns the player does not have yet. It
 * ties the base class's OnPopupShowStarted to the matching popup event, and the base then asks it
 * for the switch and the affordability test before starting the tutorial.
 */
using _project.Game;

namespace _project.Tutorials;

/// <summary>Points the way to a locked gun strong enough for the level, when one is affordable.</summary>
public sealed class GetNewWeaponSoftTutorialStarter(
    GetNewWeaponSoftTutorialStarterConfig config,
    WeaponPopupHintServices services
) : WeaponPopupSoftTutorialStarter(config, services)
{
    public override void Initialize() =>
        WeaponPowerFlow.GetNewWeaponPopupShowStarted += OnPopupShowStarted;

    /// <summary>
    /// Must name the same event as Initialize, or the popup would keep calling a disposed starter.
    /// </summary>
    public override void Dispose() =>
        WeaponPowerFlow.GetNewWeaponPopupShowStarted -= OnPopupShowStarted;

    protected override bool IsEnabled() => Switches.IsGetNewWeaponTutorialEnabled();

    protected override bool IsAffordable(
        EGameType type,
        int requiredPower,
        int locationIndex,
        float balance
    ) =>
        WeaponPower.TryGetReadyAffordableNotAvailableWeapon(
            type,
            requiredPower,
            locationIndex,
            balance
        );
}
