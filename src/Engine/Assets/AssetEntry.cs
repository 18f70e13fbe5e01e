namespace Cordon.Engine.Assets;

/// <summary>One key's asset while anything holds it: the load under way or its result, and its count.</summary>
internal sealed class AssetEntry(string key, AssetLoader loader, Task load)
{
    public string Key { get; } = key;

    public AssetLoader Loader { get; } = loader;

    public Task Load { get; } = load;

    public object? Asset { get; set; }

    public int Count { get; set; }

    /// <summary>Callers waiting for the load to finish.</summary>
    public List<Action<object?>> Waiting { get; } = [];
}
