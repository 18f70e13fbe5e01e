using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Tarvik.Assets;

namespace _project.Pools;

/// <summary>Keeps a loaded template alive for as long as a pooled clone of it exists.</summary>
public sealed class AssetPooledItem : Component
{
    private Template? _template;

    protected override void OnStart()
    {
        if (ObjectPools.Of(Runtime).TryGetPoolOf(Owner, out var pool))
            _template = pool.Template;
    }

    protected override void OnDestroy() => AssetReferenceLoader.UnloadAsset(ref _template);
}
