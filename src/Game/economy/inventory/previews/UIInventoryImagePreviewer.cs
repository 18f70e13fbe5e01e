using _project.Economy.Guns;
using Cordon.Engine.Objects;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>The selected gun's picture; a selection that is no gun leaves the last picture up.</summary>
public sealed class UIInventoryImagePreviewer : Component
{
    private Inventory? _inventory;

    public required UIWeaponSkinIcon WeaponSkinIcon { get; init; }

    public void Construct(Inventory inventory)
    {
        _inventory = inventory;
        inventory.SelectedChanged += OnSelectedChanged;
    }

    // The inventory outlives the screen only in tests and tear-down; a dead previewer must not load.
    protected override void OnDestroy()
    {
        if (_inventory is not null)
            _inventory.SelectedChanged -= OnSelectedChanged;
    }

    private void OnSelectedChanged(ISkin skin)
    {
        if (skin is WeaponSkin gun)
            WeaponSkinIcon.LoadIcon(gun);
    }
}
