namespace Cordon.Engine.Assets;

/// <summary>How one registered key is loaded: its asset type and the function that starts the load.</summary>
internal abstract class AssetLoader(Type assetType)
{
    public Type AssetType { get; } = assetType;

    public abstract Task Start();

    /// <summary>The finished task's asset, or null when it failed.</summary>
    public abstract object? Read(Task finished);
}

internal sealed class AssetLoader<T>(Func<Task<T?>> load) : AssetLoader(typeof(T))
    where T : class
{
    public override Task Start() => load();

    public override object? Read(Task finished) =>
        finished.IsCompletedSuccessfully ? ((Task<T?>)finished).Result : null;
}
