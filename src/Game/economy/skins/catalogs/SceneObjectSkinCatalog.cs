/*
 * Feeds one list of scene-object skins to the base catalogue, a null list counting as empty.
 */
using Tarvik.SkinsSystem;

namespace Tarvik.SkinSystem;

public sealed class SceneObjectSkinCatalog : Catalog
{
    public IReadOnlyList<SceneObjectSkin>? SkinsList { get; init; }

    public override ISkin[] Skins => SkinsList is null ? [] : [.. SkinsList];
}
