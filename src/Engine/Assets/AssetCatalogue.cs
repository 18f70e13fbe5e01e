using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Assets;

/// <summary>
/// Assets by key: content registers a loader for each key, the game loads by reference and
/// releases what it loaded. Every answer comes in a later frame's <see cref="FramePhase.BeforeInput"/>,
/// even for an asset already held, so callers never see their callback run inside their own call.
/// A key is loaded once while anything holds it and dropped when its count returns to 0.
/// </summary>
public sealed class AssetCatalogue
{
    private readonly Dictionary<string, AssetLoader> loaders = [];
    private readonly Dictionary<string, AssetEntry> entries = [];
    private readonly Dictionary<object, AssetEntry> byAsset = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Dictionary<SceneObject, AssetEntry> instances = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly List<AssetEntry> loading = [];
    private readonly List<(SceneOperation Load, Action<SceneOperation?> Callback)> sceneLoads = [];
    private readonly TimeState time;
    private readonly SceneManager scenes;
    private List<(Action<object?> Callback, object? Asset, int Frame)> answers = [];
    private List<(Action<object?> Callback, object? Asset, int Frame)> spareAnswers = [];

    private AssetCatalogue(Runtime runtime)
    {
        time = runtime.Time;
        scenes = runtime.Scenes;
        runtime.Hooks.Add(FramePhase.BeforeInput, Deliver, order: -50);
    }

    public static AssetCatalogue Of(Runtime runtime) => runtime.System(r => new AssetCatalogue(r));

    public static AssetCatalogue Current => Of(Runtime.Current);

    /// <summary>Registers a loader that answers at once (a template, a data asset).</summary>
    public void Register<T>(string key, Func<T?> load)
        where T : class => Register(key, () => Task.FromResult(load()));

    /// <summary>Registers a loader that may finish in a later frame (generated meshes, sounds).</summary>
    public void Register<T>(string key, Func<Task<T?>> load)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (!loaders.TryAdd(key, new AssetLoader<T>(load)))
            throw new ArgumentException(
                $"AssetCatalogue->Register: '{key}' is registered already",
                nameof(key)
            );
    }

    public bool IsRegistered(string key) => loaders.ContainsKey(key);

    /// <summary>How many loads hold the key now; 0 once it has been dropped.</summary>
    public int CountOf(string key) => entries.TryGetValue(key, out var entry) ? entry.Count : 0;

    /// <summary>
    /// Loads the asset and counts one more holder. A failed or unknown load answers null, logs a
    /// warning and holds nothing.
    /// </summary>
    public void Load<T>(AssetReference<T> reference, Action<T?> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        Request(reference.Key, typeof(T), asset => callback(asset as T));
    }

    public void Load<T>(AssetReference<T> reference, Action<AssetReference<T>, T?> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        Request(reference.Key, typeof(T), asset => callback(reference, asset as T));
    }

    /// <summary>Gives back one hold on an asset that this catalogue loaded; null is ignored.</summary>
    public void Release(object? asset)
    {
        if (asset is null)
            return;
        if (!byAsset.TryGetValue(asset, out var entry))
        {
            Log.Warning($"AssetCatalogue->Release: {asset} was not loaded through the catalogue");
            return;
        }
        entry.Count--;
        if (entry.Count > 0)
            return;
        entries.Remove(entry.Key);
        byAsset.Remove(asset);
        (asset as IDisposable)?.Dispose();
    }

    /// <summary>Releases as above and clears the caller's field in every case.</summary>
    public void Release<T>(ref T? asset)
        where T : class
    {
        Release((object?)asset);
        asset = null;
    }

    /// <summary>
    /// Loads the template and builds an instance under <paramref name="parent"/> at the template's
    /// own local placement. The instance holds the template until <see cref="TryReleaseInstance"/>.
    /// </summary>
    public void InstantiateAsync(
        AssetReference<Template> reference,
        Transform? parent,
        Action<SceneObject?> callback,
        Action<SceneObject>? beforeCreate = null
    )
    {
        ArgumentNullException.ThrowIfNull(callback);
        Request(
            reference.Key,
            typeof(Template),
            asset =>
            {
                if (asset is not Template template)
                {
                    callback(null);
                    return;
                }
                SceneObject instance;
                try
                {
                    instance = template.Instantiate(parent, beforeCreate);
                }
                catch
                {
                    Release(template);
                    throw;
                }
                instances[instance] = byAsset[template];
                callback(instance);
            }
        );
    }

    /// <summary>Destroys an instance made by <see cref="InstantiateAsync"/>; false for any other object.</summary>
    public bool TryReleaseInstance(SceneObject? instance)
    {
        if (instance is null || !instances.Remove(instance, out var entry))
            return false;
        if (instance.IsAlive())
            SceneObject.Destroy(instance);
        Release(entry.Asset);
        return true;
    }

    /// <summary>
    /// Loads a scene of the scene list by reference (its name) next to the loaded ones. Without
    /// <paramref name="activateOnLoad"/> the answer comes once the scene is ready and waiting; allow
    /// activation on the operation to bring it in. An unknown scene answers null and warns.
    /// </summary>
    public void LoadSceneAsync(
        AssetReference<SceneDefinition> reference,
        bool activateOnLoad,
        Action<SceneOperation?> callback
    )
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!reference.IsSet || scenes.Definition(reference.Key) is null)
        {
            Log.Warning($"AssetCatalogue->LoadSceneAsync: no scene is named '{reference.Key}'");
            Answer(_ => callback(null), null);
            return;
        }
        var load = scenes.LoadAsync(reference.Key);
        load.AllowActivation = activateOnLoad;
        sceneLoads.Add((load, callback));
    }

    /// <summary>
    /// Unloads a scene that <see cref="LoadSceneAsync"/> loaded; one still waiting to activate is
    /// dropped instead. The callback runs in a later frame in every case.
    /// </summary>
    public void UnloadSceneAsync(SceneOperation load, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(load);
        if (load.Scene is { IsLoaded: true } scene)
        {
            scenes.UnloadAsync(scene).Completed += _ => callback?.Invoke();
            return;
        }
        if (!scenes.Cancel(load))
            Log.Warning("AssetCatalogue->UnloadSceneAsync: the scene is not loaded");
        Answer(_ => callback?.Invoke(), null);
    }

    private void Request(string? key, Type wanted, Action<object?> answer)
    {
        if (string.IsNullOrEmpty(key) || !loaders.TryGetValue(key, out var loader))
        {
            Log.Warning($"AssetCatalogue->Load: nothing is registered under '{key}'");
            Answer(answer, null);
            return;
        }
        if (!wanted.IsAssignableFrom(loader.AssetType))
        {
            Log.Warning(
                $"AssetCatalogue->Load: '{key}' holds a {loader.AssetType.Name}, not a {wanted.Name}"
            );
            Answer(answer, null);
            return;
        }
        if (entries.TryGetValue(key, out var entry))
        {
            entry.Count++;
            if (entry.Asset is not null)
                Answer(answer, entry.Asset);
            else
                entry.Waiting.Add(answer);
            return;
        }
        Task task;
        try
        {
            task = loader.Start();
        }
        catch (Exception exception)
        {
            task = Task.FromException(exception);
        }
        entry = new AssetEntry(key, loader, task) { Count = 1 };
        entry.Waiting.Add(answer);
        entries[key] = entry;
        loading.Add(entry);
    }

    private void Answer(Action<object?> callback, object? asset) =>
        answers.Add((callback, asset, time.FrameCount));

    /// <summary>Finishes loads whose task has ended, then answers what was asked before this frame.</summary>
    private void Deliver()
    {
        for (var i = 0; i < loading.Count; i++)
        {
            var entry = loading[i];
            if (!entry.Load.IsCompleted)
                continue;
            loading.RemoveAt(i--);
            Finish(entry);
        }
        for (var i = 0; i < sceneLoads.Count; i++)
        {
            var (load, callback) = sceneLoads[i];
            var waiting = !load.AllowActivation && load.Progress >= SceneOperation.ReadyToActivate;
            if (!load.IsDone && !waiting)
                continue;
            sceneLoads.RemoveAt(i--);
            try
            {
                callback(load);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "a scene load's callback");
            }
        }
        if (answers.Count == 0)
            return;
        var due = answers;
        answers = spareAnswers;
        foreach (var (callback, asset, frame) in due)
        {
            if (frame >= time.FrameCount)
            {
                answers.Add((callback, asset, frame));
                continue;
            }
            try
            {
                callback(asset);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "an asset load's callback");
            }
        }
        due.Clear();
        spareAnswers = due;
    }

    private void Finish(AssetEntry entry)
    {
        var asset = entry.Loader.Read(entry.Load);
        if (asset is null || !entry.Loader.AssetType.IsInstanceOfType(asset))
        {
            var reason = entry.Load.Exception?.InnerException?.Message ?? "it gave nothing";
            Log.Warning($"AssetCatalogue->Load: '{entry.Key}' failed to load: {reason}");
            entries.Remove(entry.Key);
            asset = null;
        }
        else
        {
            entry.Asset = asset;
            byAsset[asset] = entry;
        }
        foreach (var callback in entry.Waiting)
        {
            try
            {
                callback(asset);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "an asset load's callback");
            }
        }
        entry.Waiting.Clear();
    }
}
