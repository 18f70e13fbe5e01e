using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.SkinsSystem;

/// <summary>A skin whose model and picture load on demand, by whoever shows them.</summary>
public class AddressedSkin : DataAssetSkin
{
    public AssetReference<Template> SkinRef { get; init; }

    public AssetReference<Sprite> Icon { get; init; }
}
