using Cordon.Engine.Loop;

namespace Cordon.Engine.UI;

/// <summary>
/// The sprite sheets of one runtime that are loaded by name when first wanted. A sheet that is not
/// here yet is asked of whoever listens to <see cref="AtlasRequested"/>; everyone who wanted it
/// meanwhile is answered once it arrives. A sheet stays for the runtime's life.
/// </summary>
public sealed class SpriteAtlases
{
    private readonly Dictionary<string, SpriteAtlas> loaded = [];
    private readonly Dictionary<string, List<Action<SpriteAtlas>>> waiting = [];

    public static SpriteAtlases Of(Runtime runtime) =>
        runtime.System(static _ => new SpriteAtlases());

    /// <summary>
    /// Raised once for each tag that is wanted and not loaded; the listener answers through the
    /// callback when it has the sheet, and need not answer at all when it has none.
    /// </summary>
    public event Action<string, Action<SpriteAtlas>>? AtlasRequested;

    public bool TryGet(
        string tag,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SpriteAtlas? atlas
    ) => loaded.TryGetValue(tag, out atlas);

    /// <summary>Answers at once with a loaded sheet, else when its loader delivers it.</summary>
    public void Request(string tag, Action<SpriteAtlas> onLoaded)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (loaded.TryGetValue(tag, out var atlas))
        {
            onLoaded(atlas);
            return;
        }
        if (waiting.TryGetValue(tag, out var callbacks))
        {
            // Asked already: a second request would load the sheet twice.
            callbacks.Add(onLoaded);
            return;
        }
        waiting[tag] = [onLoaded];
        AtlasRequested?.Invoke(tag, Deliver);
    }

    /// <summary>Takes a sheet in, by its own tag, and answers those waiting for it.</summary>
    public void Deliver(SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        loaded[atlas.Tag] = atlas;
        if (!waiting.Remove(atlas.Tag, out var callbacks))
            return;
        foreach (var callback in callbacks)
        {
            try
            {
                callback(atlas);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"SpriteAtlases->Deliver: a callback of '{atlas.Tag}'");
            }
        }
    }
}
