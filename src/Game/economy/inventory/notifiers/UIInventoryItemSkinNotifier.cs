/*
 * Listens to its grid item from Initialize to Deinitialize and passes each newly bound skin to
 * SetCurrentSkin, which rechecks the badge.
 */
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>The badge of one grid item: it follows whichever skin its pooled item is bound to.</summary>
public sealed class UIInventoryItemSkinNotifier : UIBaseSkinNotifier
{
    private ISkin? _skin;

    public required UIInventoryItem Item { get; init; }

    public void SetCurrentSkin(ISkin? skin)
    {
        _skin = skin;
        // Applied without animation, so a rebound item does not fade out the badge of its previous
        // skin. A null skin turns it off.
        TryUpdateAlert(true);
    }

    protected override bool IsSkinImportant(ISkin skin) => ReferenceEquals(skin, _skin);

    protected override bool IsAlertActive() => _skin is not null && IsNeedToAlert(_skin);

    protected override void Initialize() => Item.SkinDataUpdated += OnSkinDataUpdated;

    protected override void Deinitialize()
    {
        if (Item != null)
            Item.SkinDataUpdated -= OnSkinDataUpdated;
    }

    private void OnSkinDataUpdated(UIInventoryItem item) => SetCurrentSkin(item.SkinData?.Skin);
}
