/*
 * Joins three separately authored skin lists into the one array that the base catalogue loads and
 * looks up by id, filtered by UsingTypes on each read.
 */
using Tarvik.SkinsSystem;

namespace Tarvik.SkinSystem;

/// <summary>One catalogue over the selected kinds of skin, in the order plain, scene object, data asset.</summary>
public sealed class CombineSkinCatalog : Catalog
{
    [Flags]
    public enum UsingSkinTypes
    {
        None = 0,
        Skin = 2,
        SceneObject = 4,
        DataAsset = 8,
        Everything = 15,
    }

    public UsingSkinTypes UsingTypes { get; init; } = UsingSkinTypes.Everything;

    public IReadOnlyList<Skin> PlainSkins { get; init; } = [];

    public IReadOnlyList<SceneObjectSkin> SceneObjectSkins { get; init; } = [];

    public IReadOnlyList<DataAssetSkin> DataAssetSkins { get; init; } = [];

    public override ISkin[] Skins
    {
        get
        {
            // Order matters to the base class: when two kinds share an id, the first one added
            // stays, and Skins[0] becomes current when neither a stored nor a default id is found.
            var skins = new List<ISkin>();
            if (UsingTypes.HasFlag(UsingSkinTypes.Skin))
                skins.AddRange(PlainSkins);
            if (UsingTypes.HasFlag(UsingSkinTypes.SceneObject))
                skins.AddRange(SceneObjectSkins);
            if (UsingTypes.HasFlag(UsingSkinTypes.DataAsset))
                skins.AddRange(DataAssetSkins);
            return [.. skins];
        }
    }
}
