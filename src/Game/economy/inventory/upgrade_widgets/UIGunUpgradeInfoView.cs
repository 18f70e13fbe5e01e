/*
 * Follows one gun's upgrade controller at a time and passes its state to the widgets. ChangeGun
 * swaps the subscription and redraws at once; a later Upgraded event comes back through OnUpgraded
 * into ChangeUpgrade with the two flags ChangeGun stored. Construct has to run before ChangeGun,
 * since without the upgrades controller no gun is found and the widgets are left alone.
 */
using _project.Economy.Upgrades;
using _project.Weapons;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace _project.Economy.Inventory;

/// <summary>Drives the gun panel's widgets for one gun: at once on a new gun, animated when it upgrades.</summary>
public sealed class UIGunUpgradeInfoView : Component
{
    private GunsUpgradesController? _upgrades;
    private GunUpgradesController? _controller;
    private bool _isAvailable;
    private bool _isEquipped;

    public required IReadOnlyList<UIBaseGunUpgradeWidget> Widgets { get; init; }

    public void Construct(GunsUpgradesController upgrades) => _upgrades = upgrades;

    /// <summary>NONE only stops following the gun; the widgets keep what they show.</summary>
    public void ChangeGun(EWeaponId gunId, bool isAvailable, bool isEquipped)
    {
        // Unsubscribing first keeps a second call, even for the same gun, from leaving two
        // handlers that would both answer one upgrade.
        if (_controller is not null)
            _controller.Upgraded -= OnUpgraded;
        _controller = null;
        _isAvailable = isAvailable;
        _isEquipped = isEquipped;
        if (gunId == EWeaponId.NONE || _upgrades?.GetUpgradeController(gunId) is not { } controller)
            return;
        _controller = controller;
        controller.Upgraded += OnUpgraded;
        ChangeUpgrade(controller, isAvailable, isEquipped, immediately: true);
    }

    public void ChangeUpgrade(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped,
        bool immediately
    )
    {
        // Both modes stop the running sequence first, as it would otherwise go on writing old
        // values over the new state.
        Tweening.Kill(this);
        if (immediately)
        {
            foreach (var widget in Widgets)
                widget.ChangeController(controller, isAvailable, isEquipped);
            return;
        }
        var sequence = Tweening.Sequence();
        foreach (var widget in Widgets)
            widget.ChangeController(controller, isAvailable, isEquipped, sequence);
        // The target is how Tweening.Kill(this) finds the sequence on the next change or on
        // disable.
        sequence.SetTarget(this);
    }

    protected override void OnDisable() => Tweening.Kill(this);

    /// <summary>
    /// Disabling stops only the animation; the subscription lasts until here or the next ChangeGun.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_controller is not null)
            _controller.Upgraded -= OnUpgraded;
    }

    private void OnUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    ) => ChangeUpgrade(controller, _isAvailable, _isEquipped, immediately: false);
}
