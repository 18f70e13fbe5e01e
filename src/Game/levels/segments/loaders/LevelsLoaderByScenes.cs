using _project.Levels.Configs;
using Cordon.Engine.Objects;
using Tarvik.Assets;

namespace _project.Levels.Segments;

/// <summary>Loads a level's first segment when it is a scene of its own, and unloads it again.</summary>
public sealed class LevelsLoaderByScenes(LevelsBuilderByScenes levelsBuilder) : IDisposable
{
    private readonly List<SceneOperation> _loadedLevelSegmentsScenes = [];

    public bool CanBeLoaded(LevelConfig levelConfig, int segmentIndex) =>
        segmentIndex == 0
        && levelConfig.LevelScene is { IsSet: true } scene
        && Cordon.Engine.Loop.Runtime.Current.Scenes.Definition(scene.Key) is not null;

    /// <summary>Answers once the scene waits for activation; a scene that could not load reports failure.</summary>
    public void LoadSegment(
        LevelConfig levelConfig,
        int segmentIndex,
        Action<LevelConfig, int, bool, SceneOperation?> callback
    ) =>
        AssetReferenceLoader.LoadSceneAsync(
            levelConfig.LevelScene,
            activateOnLoad: false,
            scene => callback(levelConfig, segmentIndex, scene is not null, scene)
        );

    public void CreateLevelSegment(
        LevelConfig levelConfig,
        int segmentIndex,
        SceneOperation sceneInstance,
        Action<LevelConfig, int, LevelSegment?> callback
    )
    {
        _loadedLevelSegmentsScenes.Add(sceneInstance);
        levelsBuilder.BuildLevelSegment(
            sceneInstance,
            segment => callback(levelConfig, segmentIndex, segment)
        );
    }

    /// <summary>Drops a scene that arrived for a level no longer wanted.</summary>
    public void Discard(SceneOperation sceneInstance) =>
        AssetReferenceLoader.UnloadSceneAsync(sceneInstance, null);

    public void ClearLoadedLevel(Action? callback) => UnloadLoadedLevel(callback);

    /// <summary>The callback runs when the last scene has unloaded, or at once when there was none.</summary>
    public void UnloadLoadedLevel(Action? callback)
    {
        if (_loadedLevelSegmentsScenes.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        var outstanding = _loadedLevelSegmentsScenes.Count;
        foreach (var scene in _loadedLevelSegmentsScenes.ToArray())
        {
            if (scene.Scene is { } loaded)
            {
                foreach (var root in loaded.Roots)
                    root.GetComponent<ReferencedObjectSpawner>()?.ReleaseAndUnload();
            }
            AssetReferenceLoader.UnloadSceneAsync(
                scene,
                () =>
                {
                    outstanding--;
                    if (outstanding == 0)
                        callback?.Invoke();
                }
            );
        }
        _loadedLevelSegmentsScenes.Clear();
    }

    public void Dispose() => UnloadLoadedLevel(null);
}
