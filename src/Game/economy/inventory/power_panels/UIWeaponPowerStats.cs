/*
 * Follows the selected gun while the view is shown and feeds its slider, amount and level panels.
 * A selection goes through TakeSkin, which reads the gun's whole state afresh; changes of
 * availability, of the current skin or of the upgrade then adjust that state and end in Refresh.
 * Refresh needs both an upgrade controller and the tab's game types, and leaves the panels
 * untouched without them. Selections are drawn at once, later changes through a sequence.
 * Subscriptions to the inventory and skin state start on show and end on hide or destroy.
 */
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Game;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>
/// The inventory's power block for the selected gun. It waits for the screen to have a tab: the
/// game types it judges the gun by are the tab's, and until a tab is chosen there are none, so the
/// show's own selection (made once the tab exists) is the first that it draws.
/// </summary>
public sealed class UIWeaponPowerStats : Component
{
    private GunsUpgradesController? _upgrades;
    private Inventory? _inventory;
    private SkinState? _skinState;
    private ViewEventsHandler? _viewEvents;
    private bool _isListening;
    private WeaponSkin? _gun;
    private GunUpgradesController? _currentGunUpgradesController;
    private bool _isAvailable;
    private bool _isEquipped;
    /// <summary>
    /// Null while no tab is chosen, which makes Refresh do nothing.
    /// </summary>
    private IReadOnlyList<EGameType>? _currentGameTypes;

    public required UIView View { get; init; }

    public required UIWeaponsInventoryTabsView InventoryTabsView { get; init; }

    public required UIWeaponPowerLevelSlider PowerLevelSlider { get; init; }

    public required UIWeaponPowerAmount PowerAmount { get; init; }

    public required UIWeaponPowerLevelInfo PowerLevelInfo { get; init; }

    public void Construct(GunsUpgradesController upgrades, Inventory inventory, SkinState skinState)
    {
        _upgrades = upgrades;
        _inventory = inventory;
        _skinState = skinState;
    }

    /// <summary>
    /// This setter and the two below only store the value: nothing is redrawn until the next
    /// Refresh, and the next selected gun overwrites all three.
    /// </summary>
    public void SetCurrentGameTypes(IReadOnlyList<EGameType>? types) => _currentGameTypes = types;

    public void SetIsAvailable(bool isAvailable) => _isAvailable = isAvailable;

    public void SetIsEquipped(bool isEquipped) => _isEquipped = isEquipped;

    protected override void OnCreate()
    {
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += OnShowStarted;
        _viewEvents.HideStarted += StopFollowing;
    }

    /// <summary>
    /// Ends the sequence that Refresh tied to this component, so it does not go on animating a
    /// disabled panel.
    /// </summary>
    protected override void OnDisable() => Tweening.Kill(this);

    protected override void OnDestroy()
    {
        // Runs first because destruction may come without a hide; with nothing followed it has no
        // further effect.
        StopFollowing();
        if (_viewEvents is null)
            return;
        _viewEvents.ShowStarted -= OnShowStarted;
        _viewEvents.HideStarted -= StopFollowing;
        _viewEvents.Dispose();
    }

    private void OnShowStarted()
    {
        if (_inventory is null || _skinState is null)
            return;
        // Guards against a second show without a hide between them, which would subscribe every
        // handler twice.
        if (!_isListening)
        {
            _inventory.SelectedChanged += TakeSkin;
            _skinState.AvailableChanged += OnAvailableChanged;
            _skinState.CurrentChanged += OnCurrentChanged;
            _isListening = true;
        }
        // A selection made before the show raised its event unheard, so it is picked up here.
        if (_inventory.SelectedSkin is { } selected)
            TakeSkin(selected);
    }

    private void StopFollowing()
    {
        if (_isListening)
        {
            _inventory!.SelectedChanged -= TakeSkin;
            _skinState!.AvailableChanged -= OnAvailableChanged;
            _skinState.CurrentChanged -= OnCurrentChanged;
            _isListening = false;
        }
        // The upgrade event is dropped apart from the flag above, since its controller changes
        // with the gun. Clearing the gun makes the skin handlers ignore whatever comes before the
        // next selection.
        MoveUpgraded(null);
        _gun = null;
    }

    private void TakeSkin(ISkin skin)
    {
        // Skins that are not guns are passed over, and the previous gun stays on display.
        if (skin is not WeaponSkin gun || _skinState is null)
            return;
        _gun = gun;
        _isAvailable = _skinState.IsAvailable(gun);
        _isEquipped = _skinState.IsCurrent(gun);
        _currentGameTypes = InventoryTabsView.CurrentTab?.GameTypes;
        // A gun with id 0 has no upgrades to follow, so the old controller is let go and Refresh
        // draws nothing new.
        MoveUpgraded(gun.GunId == 0 ? null : _upgrades?.GetUpgradeController(gun.GunId));
        Refresh(animated: false);
    }

    private void OnAvailableChanged(ISkin skin, bool value)
    {
        // Events come for other skins too; only the very object on display counts.
        if (_gun is null || !ReferenceEquals(skin, _gun))
            return;
        _isAvailable = value;
        Refresh(animated: true);
    }

    private void OnCurrentChanged(ISkin skin)
    {
        if (_gun is null || !ReferenceEquals(skin, _gun))
            return;
        _isEquipped = _skinState!.IsCurrent(_gun);
        Refresh(animated: true);
    }

    /// <summary>
    /// The one place where the followed controller changes, which keeps a single Upgraded
    /// subscription. Passing the same controller again is harmless, as it is unsubscribed before it
    /// is subscribed.
    /// </summary>
    private void MoveUpgraded(GunUpgradesController? controller)
    {
        if (_currentGunUpgradesController is not null)
            _currentGunUpgradesController.Upgraded -= OnUpgraded;
        _currentGunUpgradesController = controller;
        if (controller is not null)
            controller.Upgraded += OnUpgraded;
    }

    /// <summary>
    /// The arguments are not needed, because Refresh reads the index and power from the controller
    /// itself.
    /// </summary>
    private void OnUpgraded(
        GunUpgradesController c,
        int index,
        string currency,
        string placement
    ) => Refresh(animated: true);

    private void Refresh(bool animated)
    {
        if (
            _currentGunUpgradesController is not { } controller
            || _currentGameTypes is not { } types
        )
            return;
        // A sequence still running would go on writing the old fill over the values set below.
        Tweening.Kill(this);
        if (!animated)
        {
            PowerLevelSlider.ChangeController(controller, _isAvailable);
            PowerLevelInfo.ChangeController(controller, _isAvailable, _isEquipped);
            PowerAmount.ChangeController(controller, _isAvailable, _isEquipped, types);
            return;
        }
        var sequence = Tweening.Sequence();
        PowerLevelSlider.ChangeController(controller, _isAvailable, sequence);
        PowerLevelInfo.ChangeController(controller, _isAvailable, _isEquipped, sequence);
        PowerAmount.ChangeController(controller, _isAvailable, _isEquipped, types, sequence);
        // The target is what lets Kill(this), here and in OnDisable, find the sequence.
        sequence.SetTarget(this);
    }
}
