using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.UI.Widgets;
using Tarvik.Assets;

namespace _project.Economy.Guns;

/// <summary>
/// A gun's picture, loaded when asked for. Only the newest request is shown: a picture that
/// arrives after the view moved on to another gun, or after the view is gone, is let go at once.
/// While a gun's own picture loads the view shows the one it was made with, never the last gun's.
/// </summary>
public sealed class UIWeaponSkinIcon : UISkinView
{
    private WeaponSkin? _skin;
    private Sprite? _loaded;
    private AssetReference<Sprite>? _shown;

    public void LoadIcon(WeaponSkin skin)
    {
        if (_shown != skin.Icon)
            ResetIcon();
        _skin = skin;
        AssetReferenceLoader.LoadAssetAsync(skin.Icon, OnLoaded);
    }

    /// <summary>Back to the picture it was made with, letting go of the gun's.</summary>
    public void ResetIcon()
    {
        ResetSprite();
        AssetReferenceLoader.UnloadAsset(ref _loaded);
        _shown = null;
    }

    protected override void OnDestroy()
    {
        ResetSprite();
        AssetReferenceLoader.UnloadAsset(ref _loaded);
        _skin = null;
    }

    private void OnLoaded(AssetReference<Sprite> reference, Sprite? sprite)
    {
        if (sprite is null)
            return;
        if (!this.IsAlive() || !Owner.IsAlive() || _skin is null || reference != _skin.Icon)
        {
            AssetReferenceLoader.UnloadAsset(sprite);
            return;
        }
        // The same picture asked for twice is held twice by the catalogue; keep one hold.
        AssetReferenceLoader.UnloadAsset(ref _loaded);
        _loaded = sprite;
        _shown = reference;
        SetSprite(sprite);
    }
}
