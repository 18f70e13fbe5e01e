using System.Collections;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Loading;

/// <summary>
/// Loads one scene with its activation held until a set of conditions holds, reporting one smooth
/// progress across loading (0 to 0.6), activation (to 2/3) and the waits after it (to 1), and makes
/// the new scene the active one.
/// </summary>
public sealed class SmoothSceneLoader(ProjectRoutinesRunner runner)
{
    /// <summary>The share of the bar that loading and activation fill; the waits after take the rest.</summary>
    public const float LoadShare = 2f / 3f;

    private Routine? _loadRoutine;

    public event Action<float>? ProgressChanged;

    public event Action<int>? Loaded;

    public float Progress { get; private set; }

    public bool IsLoading => _loadRoutine is { IsDone: false };

    public void LoadScene(
        int sceneBuildIndex,
        IEnumerator beforeActivateWaiters,
        IEnumerator afterActivateWaiters
    )
    {
        if (IsLoading)
        {
            Log.Error(
                $"[{typeof(SmoothSceneLoader).FullName}] Other scene already in loading progress"
            );
            return;
        }
        _loadRoutine = runner.RunRoutine(
            Load(sceneBuildIndex, beforeActivateWaiters, afterActivateWaiters)
        );
    }

    /// <summary>Begins the unload and returns at once; the caller does not wait for it.</summary>
    public void UnloadScene(int sceneBuildIndex)
    {
        var scenes = Runtime.Current.Scenes;
        if (scenes.Find(sceneBuildIndex) is null)
        {
            Log.Warning(
                $"SmoothSceneLoader->UnloadScene: no loaded scene has build index {sceneBuildIndex}"
            );
            return;
        }
        scenes.UnloadAsync(sceneBuildIndex);
    }

    private IEnumerator Load(
        int sceneBuildIndex,
        IEnumerator beforeActivate,
        IEnumerator afterActivate
    )
    {
        var scenes = Runtime.Current.Scenes;
        var operation = scenes.LoadAsync(sceneBuildIndex);
        operation.Completed += done =>
        {
            if (done.Scene is { IsLoaded: true } scene)
                scenes.SetActive(scene);
        };
        SetProgress(0f);
        operation.AllowActivation = false;

        while (operation.Progress < SceneOperation.ReadyToActivate)
        {
            Report(operation.Progress * LoadShare);
            yield return null;
        }

        yield return beforeActivate;

        operation.AllowActivation = true;
        while (!operation.IsDone)
        {
            Report(operation.Progress * LoadShare);
            yield return null;
        }
        SetProgress(LoadShare);

        yield return afterActivate;

        SetProgress(1f);
        _loadRoutine = null;
        Loaded?.Invoke(sceneBuildIndex);
    }

    private void Report(float progress) => SetProgress(Math.Clamp(progress, 0f, 1f));

    private void SetProgress(float progress)
    {
        Progress = progress;
        ProgressChanged?.Invoke(progress);
    }
}
