/*
 * Feeds one list of data-asset skins to the base catalogue, a null list counting as empty.
 */
using Tarvik.SkinsSystem;

namespace Tarvik.SkinSystem;

public sealed class DataAssetSkinCatalog : Catalog
{
    public IReadOnlyList<DataAssetSkin>? SkinsList { get; init; }

    public override ISkin[] Skins => SkinsList is null ? [] : [.. SkinsList];
}
