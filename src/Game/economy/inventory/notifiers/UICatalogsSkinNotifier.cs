/*
 * Answers the base badge's two questions by walking the listed catalogues: a changed skin matters
 * if one of them holds it, and the badge is on at the first skin that needs an alert.
 */
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>The badge of a menu button: on while any gun of its catalogues needs one.</summary>
public sealed class UICatalogsSkinNotifier : UIBaseSkinNotifier
{
    public required IReadOnlyList<string> SkinsCatalogIds { get; init; }

    public Catalog? GetSkinsCatalog(string catalogId) => SkinSystem?.GetCatalogFromId(catalogId);

    /// <summary>
    /// An id that finds no catalogue, or a missing skin system, counts as not holding the skin.
    /// </summary>
    protected override bool IsSkinImportant(ISkin skin)
    {
        foreach (var id in SkinsCatalogIds)
            if (GetSkinsCatalog(id)?.IsSkinExistInCatalog(skin.Id) == true)
                return true;
        return false;
    }

    protected override bool IsAlertActive()
    {
        foreach (var id in SkinsCatalogIds)
            if (GetSkinsCatalog(id) is { } catalog)
                foreach (var skin in catalog.Skins)
                    if (IsNeedToAlert(skin))
                        return true;
        return false;
    }
}
