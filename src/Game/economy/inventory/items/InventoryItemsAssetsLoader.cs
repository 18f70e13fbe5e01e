using System.Collections;
using _project.Economy.Guns;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;
using Tarvik.Assets;
using Tarvik.Routines;

namespace _project.Economy.Inventory;

/// <summary>
/// Holds each grid item's loaded icon and gun model, and lets them go a while after the item leaves
/// the grid, so a quick return to the tab or the screen loads nothing again. Every asset it records
/// is released exactly once: when replaced, when the item's release comes due, when the item is
/// re-bound to another gun, or when the item discards it as stale.
/// </summary>
public sealed class InventoryItemsAssetsLoader(
    SceneRoutinesRunner runner,
    InventoryItemsFactory factory,
    InventoryItemsDespawner despawner,
    InventoryConfig config
) : IInitializable, IDisposable
{
    public sealed class ItemAssets
    {
        public Sprite? Icon { get; set; }

        public Template? Skin { get; set; }

        public AssetReference<Template>? SkinReference { get; set; }
    }

    private readonly Dictionary<UIInventoryItem, ItemAssets> _loadedAssets = [];
    private readonly Dictionary<UIInventoryItem, Routine> _pendingReleases = [];

    public InventoryConfig Config => config;

    public void Initialize()
    {
        factory.Spawned += OnSpawned;
        despawner.Despawned += OnDespawned;
    }

    public void Dispose()
    {
        factory.Spawned -= OnSpawned;
        despawner.Despawned -= OnDespawned;
        foreach (var routine in _pendingReleases.Values)
            runner.StopRoutine(routine);
        _pendingReleases.Clear();
        foreach (var item in _loadedAssets.Keys.ToList())
            UnloadItemAssets(item);
    }

    /// <summary>
    /// Loads an item's icon. The item's callback answers whether it keeps the result: a kept one
    /// replaces the recorded icon (which is released), a refused one is released at once. So a late
    /// answer for a gun the item no longer shows never pushes out the icon it does show.
    /// </summary>
    public void LoadIcon(
        UIInventoryItem item,
        AssetReference<Sprite> reference,
        Func<AssetReference<Sprite>, Sprite?, bool> callback
    ) =>
        AssetReferenceLoader.LoadAssetAsync(
            reference,
            (loaded, sprite) =>
            {
                if (!callback(loaded, sprite))
                {
                    AssetReferenceLoader.UnloadAsset(sprite);
                    return;
                }
                var assets = Record(item);
                if (!ReferenceEquals(assets.Icon, sprite))
                    AssetReferenceLoader.UnloadAsset(assets.Icon);
                assets.Icon = sprite;
            }
        );

    /// <summary>Loads an item's gun model, kept or released by the same rule as the icon.</summary>
    public void LoadSkin(
        UIInventoryItem item,
        AssetReference<Template> reference,
        Func<AssetReference<Template>, Template?, bool> callback
    ) =>
        AssetReferenceLoader.LoadAssetAsync(
            reference,
            (loaded, template) =>
            {
                if (!callback(loaded, template))
                {
                    AssetReferenceLoader.UnloadAsset(template);
                    return;
                }
                var assets = Record(item);
                if (!ReferenceEquals(assets.Skin, template))
                    AssetReferenceLoader.UnloadAsset(assets.Skin);
                assets.Skin = template;
                assets.SkinReference = loaded;
            }
        );

    public AssetReference<Template>? GetLoadedSkinReference(UIInventoryItem item) =>
        _loadedAssets.TryGetValue(item, out var assets) ? assets.SkinReference : null;

    /// <summary>Without <paramref name="force"/> a release already pending keeps its first deadline.</summary>
    public void UnloadAllAssetsWithDelay(UIInventoryItem item, float delay, bool force)
    {
        if (_pendingReleases.TryGetValue(item, out var pending))
        {
            if (!force)
                return;
            runner.StopRoutine(pending);
        }
        _pendingReleases[item] = runner.RunRoutine(ReleaseLater(item, delay));
    }

    public void UnloadItemAssets(UIInventoryItem item)
    {
        if (!_loadedAssets.Remove(item, out var assets))
            return;
        AssetReferenceLoader.UnloadAsset(assets.Icon);
        AssetReferenceLoader.UnloadAsset(assets.Skin);
    }

    private ItemAssets Record(UIInventoryItem item)
    {
        if (!_loadedAssets.TryGetValue(item, out var assets))
            _loadedAssets[item] = assets = new ItemAssets();
        return assets;
    }

    private IEnumerator ReleaseLater(UIInventoryItem item, float delay)
    {
        yield return new WaitSeconds(delay);
        UnloadItemAssets(item);
    }

    private void OnSpawned(UIInventoryItem item)
    {
        if (_pendingReleases.Remove(item, out var pending))
            runner.StopRoutine(pending);
        // The factory raises this after the item was bound, so the new gun's loads have started.
        if (item.SkinData?.Skin is WeaponSkin gun && GetLoadedSkinReference(item) != gun.SkinRef)
            UnloadItemAssets(item);
    }

    private void OnDespawned(UIInventoryItem item) =>
        UnloadAllAssetsWithDelay(item, config.UnloadSkinsDelay, force: false);
}
