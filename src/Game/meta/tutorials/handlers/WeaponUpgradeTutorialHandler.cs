/*
 * Follows the upgrades of a single gun for the length of a tutorial. When the tutorial starts, the
 * base class has it look up the current weapon's upgrade controller and subscribe to that; when
 * the tutorial finishes, it unsubscribes and forgets the controller. An upgrade then ends the
 * running step if its trigger is WEAPON_UPGRADE.
 */
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// Ends a step when the gun in hand at the tutorial's start is upgraded. It keeps that gun's
/// controller, so switching guns mid-tutorial and upgrading another never ends the step.
/// </summary>
public sealed class WeaponUpgradeTutorialHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem stepSystem,
    GunsUpgradesController gunsUpgrades,
    PlayerGunsSkinsController playerGuns
) : BaseTutorialHandler(tutorialSystem, stepSystem)
{
    public static class TriggerKeys
    {
        public const string WEAPON_UPGRADE = "WEAPON_UPGRADE";
    }

    /// <summary>
    /// Doubles as the subscribed flag: non-null means OnUpgraded is attached to this controller. It
    /// stays null when there is no current weapon or no controller for it, and then no upgrade is
    /// heard.
    /// </summary>
    private GunUpgradesController? _currentGunUpgradesController;

    protected override void SubscribeToTutorialEvents()
    {
        if (_currentGunUpgradesController is not null)
            return;
        if (playerGuns.GetCurrentWeaponSkin() is not { } skin)
            return;
        _currentGunUpgradesController = gunsUpgrades.GetUpgradeController(skin.GunId);
        if (_currentGunUpgradesController is not null)
            _currentGunUpgradesController.Upgraded += OnUpgraded;
    }

    protected override void UnsubscribeFromTutorialEvents()
    {
        if (_currentGunUpgradesController is not null)
            _currentGunUpgradesController.Upgraded -= OnUpgraded;
        _currentGunUpgradesController = null;
    }

    private void OnUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    )
    {
        // Both checks matter: TutorialSystem counts as running before the first step is activated,
        // and the step system stays active after the last step completes.
        if (!TutorialSystem.IsTutorialActive() || !TutorialStepSystem.IsTutorialActive)
            return;
        var step = GetCurrentStep();
        // Only the trigger's Id is compared, not its Parameter, because the gun is already settled
        // by the controller.
        if (
            controller == _currentGunUpgradesController
            && string.Equals(
                step.EndTrigger.Id,
                TriggerKeys.WEAPON_UPGRADE,
                StringComparison.Ordinal
            )
        )
            TryProceedNextStep(step);
    }
}
