using _project.Economy.Guns;
using _project.Economy.Inventory;
using _project.Economy.Upgrades;
using Cordon.Engine.Injection;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace _project.Analytics;

/// <summary>A gun the player looks at in the inventory without owning it is reported as previewed.</summary>
public sealed class ItemPreviewAnalyticsHandler(
    GunsUpgradesController upgrades,
    SkinSystem skinSystem,
    SkinState skinState,
    Inventory? inventory = null
) : IInitializable, IDisposable
{
    public const string TYPE = "weapon";
    public const string PLACEMENT = "inventory_view";

    public void Initialize()
    {
        if (inventory is not null)
            inventory.SelectedChanged += OnSelectedChanged;
    }

    public void Dispose()
    {
        if (inventory is not null)
            inventory.SelectedChanged -= OnSelectedChanged;
    }

    private void OnSelectedChanged(ISkin skin)
    {
        // The equipped gun's upgrade state is made now if it was not yet, as its panel will ask.
        if (skinSystem.GetCatalog(skin)?.Current is WeaponSkin current)
            upgrades.GetUpgradeController(current.GunId);
        if (skinState.IsAvailable(skin) || skin is not WeaponSkin gun)
            return;
        CollectorAnalytics.TrackSkinItemPreview(
            gun.GunId.ToString().ToLowerInvariant(),
            TYPE,
            PLACEMENT
        );
    }
}
