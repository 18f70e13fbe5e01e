/*
 * Feeds one list of plain skins to the base catalogue, a null list counting as empty.
 */
using Tarvik.SkinsSystem;

namespace Tarvik.SkinSystem;

public sealed class SkinCatalog : Catalog
{
    public IReadOnlyList<Skin>? SkinsList { get; init; }

    public override ISkin[] Skins => SkinsList is null ? [] : [.. SkinsList];
}
