/*
 * Passes each selected gun on to the upgrade panel, listening from enable until disable or
 * destruction. Construct has to come before enabling, since without an inventory nothing is
 * subscribed. A selection made while disabled is not replayed on the next enable.
 */
using _project.Economy.Guns;
using Cordon.Engine.Objects;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>Hands the gun selected in the inventory to its panel, while enabled.</summary>
public sealed class UIWeaponConfigInventoryView : Component
{
    private Inventory? _inventory;
    private bool _isListening;

    public required UIWeaponUpgradeButtonsAndInfoView UpgradeInfoView { get; init; }

    public void Construct(Inventory inventory) => _inventory = inventory;

    public void ChangeWeaponSkin(WeaponSkin skin) => UpgradeInfoView.ChangeWeaponSkin(skin);

    protected override void OnEnable()
    {
        if (_inventory is null || _isListening)
            return;
        _inventory.SelectedChanged += OnSelectedChanged;
        _isListening = true;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_isListening)
            return;
        // The inventory cannot be null here: the flag is set only after subscribing to it.
        _inventory!.SelectedChanged -= OnSelectedChanged;
        _isListening = false;
    }

    private void OnSelectedChanged(ISkin skin)
    {
        // Other kinds of skin are ignored, so the panel keeps the last gun.
        if (skin is WeaponSkin gun)
            ChangeWeaponSkin(gun);
    }
}
