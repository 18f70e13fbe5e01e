using System.Collections;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Startup;

/// <summary>
/// The first scene's only component: brings in the app-configs scene, then the loading scene, and
/// unloads its own scene. Nothing here waits for configuration; the loading screen does that.
/// </summary>
public sealed class AppInitController : Component
{
    private const int FirstSceneIndex = 0;

    private ProjectRoutinesRunner? _runner;

    /// <summary>Must be 1: the loading screen unloads that index when it is done.</summary>
    public required int AppLoadingSceneIndex { get; init; }

    public required int AppConfigsSceneIndex { get; init; }

    public void Construct(ProjectRoutinesRunner runner) => _runner = runner;

    protected override void OnStart()
    {
        if (_runner is null)
        {
            Log.Error("AppInitController->OnStart: no project routine runner was injected");
            return;
        }
        // On the project runner: the routine's last step unloads this component's own scene.
        _runner.RunRoutine(StartUp(Runtime.Scenes));
    }

    private IEnumerator StartUp(SceneManager scenes)
    {
        yield return null;

        var configs = scenes.LoadAsync(AppConfigsSceneIndex);
        yield return new WaitUntil(() => configs.IsDone);

        var loading = scenes.LoadAsync(AppLoadingSceneIndex);
        yield return new WaitUntil(() => loading.IsDone);

        yield return null;

        var unload = scenes.UnloadAsync(FirstSceneIndex);
        yield return new WaitUntil(() => unload.IsDone);
    }
}
