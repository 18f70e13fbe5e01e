using Cordon.Engine.Assets;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Tarvik.Assets;

/// <summary>
/// Asset loading by reference with one callback shape. Every answer comes in a later frame on the
/// main thread; a failed load answers an empty result.
/// </summary>
public static class AssetReferenceLoader
{
    private static AssetCatalogue Catalogue => AssetCatalogue.Current;

    public static void LoadAssetAsync<T>(AssetReference<T> reference, Action<T?> callback)
        where T : class => Catalogue.Load(reference, callback);

    public static void LoadAssetAsync<T>(
        AssetReference<T> reference,
        Action<AssetReference<T>, T?> callback
    )
        where T : class => Catalogue.Load(reference, callback);

    /// <summary>An empty item is ignored.</summary>
    public static void UnloadAsset<T>(T? item)
        where T : class
    {
        if (item is not null)
            Catalogue.Release(item);
    }

    /// <summary>Releases as above and clears the caller's variable in every case.</summary>
    public static void UnloadAsset<T>(ref T? item)
        where T : class
    {
        UnloadAsset(item);
        item = null;
    }

    /// <summary>Answers once the scene is ready (activation held) or activated.</summary>
    public static void LoadSceneAsync(
        AssetReference<SceneDefinition> reference,
        bool activateOnLoad,
        Action<SceneOperation?> callback
    ) => Catalogue.LoadSceneAsync(reference, activateOnLoad, callback);

    /// <summary>
    /// As above in <paramref name="mode"/>: a single-mode scene takes the place of every other
    /// loaded scene (the persistent one aside) once it activates, and becomes the active scene.
    /// Loads activate in the order asked for, so there is no priority to give.
    /// </summary>
    public static void LoadSceneAsync(
        AssetReference<SceneDefinition> reference,
        LoadSceneMode mode,
        bool activateOnLoad,
        Action<SceneOperation?>? callback
    )
    {
        Catalogue.LoadSceneAsync(
            reference,
            activateOnLoad,
            load =>
            {
                if (mode == LoadSceneMode.Single && load is not null)
                    load.Completed += TakeOverScenes;
                callback?.Invoke(load);
            }
        );
    }

    public static void UnloadSceneAsync(SceneOperation sceneInstance, Action? callback) =>
        Catalogue.UnloadSceneAsync(sceneInstance, callback);

    /// <summary>Builds under <paramref name="parent"/> at the template's own local placement.</summary>
    public static void InstanceAsync(
        AssetReference<Template> reference,
        Transform? parent,
        Action<SceneObject?> callback
    ) => Catalogue.InstantiateAsync(reference, parent, callback);

    /// <summary>False for an object that <see cref="InstanceAsync"/> did not make.</summary>
    public static bool TryReleaseInstance(SceneObject? sceneObject) =>
        Catalogue.TryReleaseInstance(sceneObject);

    private static void TakeOverScenes(SceneOperation load)
    {
        if (load.Scene is not { IsLoaded: true } scene)
            return;
        var scenes = Runtime.Current.Scenes;
        scenes.SetActive(scene);
        for (var i = scenes.Loaded.Count - 1; i >= 0; i--)
        {
            var other = scenes.Loaded[i];
            if (other != scene && other != scenes.Persistent && other.IsLoaded)
                scenes.UnloadAsync(other);
        }
    }
}
