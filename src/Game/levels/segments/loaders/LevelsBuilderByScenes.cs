using System.Collections;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Routines;

namespace _project.Levels.Segments;

/// <summary>Brings a loaded segment scene in and finds its segment.</summary>
public sealed class LevelsBuilderByScenes(Container diContainer, SceneRoutinesRunner routinesRunner)
{
    /// <summary>No segment comes back when no root of the scene carries one.</summary>
    public void BuildLevelSegment(SceneOperation sceneInstance, Action<LevelSegment?> callback) =>
        routinesRunner.RunRoutine(Build(sceneInstance, callback));

    private IEnumerator Build(SceneOperation sceneInstance, Action<LevelSegment?> callback)
    {
        sceneInstance.AllowActivation = true;
        while (!sceneInstance.IsDone)
            yield return null;
        if (sceneInstance.Scene is not { } scene)
        {
            callback(null);
            yield break;
        }
        var spawners = new List<ReferencedObjectSpawner>();
        foreach (var root in scene.Roots)
        {
            if (root.GetComponent<ReferencedObjectSpawner>() is { } spawner)
                spawners.Add(spawner);
        }
        // Counted before any starts, so spawners that answer at once cannot end the wait early.
        var outstanding = spawners.Count;
        foreach (var spawner in spawners)
            spawner.LoadAndInstance(_ => outstanding--);
        while (outstanding > 0)
            yield return null;
        LevelSegment? segment = null;
        foreach (var root in scene.Roots)
        {
            if (root.GetComponent<LevelSegment>() is { } found)
            {
                segment = found;
                break;
            }
        }
        if (segment is null)
        {
            Log.Error(
                string.Format(
                    "LevelsBuilderByScenes->BuildLevelSegment: [{0}]",
                    "LevelSegment wasn't found"
                )
            );
            callback(null);
            yield break;
        }
        // A segment scene keeps its segment switched off, so that nothing in it is created before
        // it is injected here, under the scene that plays it.
        diContainer.InjectTree(segment.Owner);
        if (!segment.Owner.ActiveSelf)
            segment.Owner.SetActive(true);
        segment.InitializeContainer();
        yield return null;
        callback(segment);
    }
}
