using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;

namespace Tarvik.Assets;

/// <summary>
/// Answers the UI's requests for sprite sheets that are not loaded from the asset catalogue, the
/// tag being the sheet's key. A sheet that fails to load leaves its request unanswered.
/// </summary>
/// <remarks>The sheets it loads are held for the application's life, never released.</remarks>
public sealed class SpriteAtlasesLoader : IInitializable, IDisposable
{
    private readonly SpriteAtlases atlases = SpriteAtlases.Of(Runtime.Current);

    public void Initialize() => atlases.AtlasRequested += RequestAtlas;

    public void Dispose() => atlases.AtlasRequested -= RequestAtlas;

    public void RequestAtlas(string tag, Action<SpriteAtlas> callback) =>
        AssetReferenceLoader.LoadAssetAsync(
            new AssetReference<SpriteAtlas>(tag),
            atlas =>
            {
                if (atlas is not null)
                    callback(atlas);
            }
        );
}
