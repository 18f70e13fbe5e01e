/*
 * Adds asset loading to a grid item that is bound to a gun. SetSkinData requests the icon, and the
 * model too when preloading is on and the gun is owned; without preloading, SetSelectedState
 * requests the model. An answer may arrive after the item was bound to another gun, so both
 * callbacks compare its reference with the current gun's and tell the loader whether to keep the
 * asset.
 */
using _project.Economy.Guns;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>A gun's grid item: its icon loads on every binding, its model when preloading or selected.</summary>
public sealed class UIWeaponInventoryItem : UIInventoryItem
{
    private InventoryItemsAssetsLoader? _assetsLoader;
    private InventoryConfig _config = new();
    /// <summary>
    /// The sprite shown before the first loaded icon. It is put back on a change of skin, so the
    /// former gun's icon does not stand in for the new one during loading.
    /// </summary>
    private Sprite? _defaultIconSprite;
    private bool _hasDefaultIcon;
    private WeaponSkin? _currentSkin;

    /// <summary>Shown while the icon loads.</summary>
    public required SceneObject Loading { get; init; }

    public void Construct(InventoryItemsAssetsLoader assetsLoader, InventoryConfig config)
    {
        _assetsLoader = assetsLoader;
        _config = config;
    }

    public override void SetSkinData(SkinData data)
    {
        // Binding the same skin again, for instance after an upgrade, skips this and keeps the
        // icon on show.
        if (_currentSkin is not null && !ReferenceEquals(data.Skin, _currentSkin))
        {
            if (_hasDefaultIcon)
                ChangeIconSprite(_defaultIconSprite!);
            _currentSkin = null;
        }
        base.SetSkinData(data);
        _currentSkin = data.Skin as WeaponSkin;
        if (_currentSkin is null || _assetsLoader is null)
            return;
        Loading.SetActive(true);
        _assetsLoader.LoadIcon(this, _currentSkin.Icon, OnIconLoaded);
        if (_config.IsPreloadSkins && data.IsAvailable)
            _assetsLoader.LoadSkin(this, _currentSkin.SkinRef, OnSkinLoaded);
    }

    public override void SetSelectedState(bool isSelected)
    {
        base.SetSelectedState(isSelected);
        // Ownership is required: selecting a gun that is merely unlocked loads no model.
        if (
            !_config.IsPreloadSkins
            && isSelected
            && IsAvailable
            && _currentSkin is not null
            && _assetsLoader is not null
        )
            _assetsLoader.LoadSkin(this, _currentSkin.SkinRef, OnSkinLoaded);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Tweening.Kill(Loading.Transform);
    }

    private bool OnIconLoaded(AssetReference<Sprite> reference, Sprite? sprite)
    {
        // Returning false makes the loader release the sprite at once and leave the recorded icon
        // alone.
        if (
            !this.IsAlive()
            || _currentSkin is null
            || reference != _currentSkin.Icon
            || sprite is null
        )
            return false;
        // Captured once, before the first replacement; a later capture would take a gun's icon for
        // the default.
        if (!_hasDefaultIcon)
        {
            _defaultIconSprite = IconSprite;
            _hasDefaultIcon = true;
        }
        ChangeIconSprite(sprite);
        Loading.SetActive(false);
        return true;
    }

    // A model that arrives for a gun this item no longer shows is stale; the loader keeps the rest.
    private bool OnSkinLoaded(AssetReference<Template> reference, Template? template) =>
        this.IsAlive() && _currentSkin is not null && reference == _currentSkin.SkinRef;
}
