using System.Collections;
using _project.Startup;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Loading;

/// <summary>
/// The loading scene's service: loads the main scene behind the loading view, holding its
/// activation until the consent decision, remote configuration and the balance sheets are ready,
/// then hides the view (or the intro video's) and unloads the loading scene. No wait has a
/// time-out: the services waited on bring their own flags to an end.
/// </summary>
/// <remarks>
/// The gates are optional: a build without one of those services has nothing to wait for there.
/// </remarks>
public sealed class LoadingScreenLauncher(
    ILoadingView? view,
    LoadingConfig config,
    SmoothSceneLoader loader,
    IConsentDecisionGate? consent,
    IRemoteConfigsGate? remoteConfigs,
    IAppConfigsGate? appConfigs,
    IIntroVideo? introVideo,
    ProjectRoutinesRunner runner,
    AppSceneLoadingEventsHandler loadingEvents
) : IInitializable, IDisposable
{
    public static class SceneBuildIndex
    {
        /// <summary>The loading scene itself, which the launcher unloads at the end.</summary>
        public const int LOADING = 1;
    }

    private Routine? _hideRoutine;

    public void Initialize()
    {
        loader.ProgressChanged += OnLoadingProgressChanged;
        loader.Loaded += OnSceneLoaded;
        loadingEvents.SetLoadState(AppSceneLoadingEventsHandler.EState.LOADING);
        loader.LoadScene(
            config.SceneToLoad,
            GetBeforeActivateWaiters(),
            GetAfterMainSceneActivateWaiters()
        );
        // Its own copy of the conditions, so the video cannot start before the main scene may activate.
        introVideo?.StartCutScene(GetBeforeActivateWaiters(), null);
    }

    public void Dispose()
    {
        loader.ProgressChanged -= OnLoadingProgressChanged;
        loader.Loaded -= OnSceneLoaded;
        runner.StopRoutine(_hideRoutine);
        _hideRoutine = null;
    }

    /// <summary>A new routine each call: the loader and the intro video each run their own.</summary>
    public IEnumerator GetBeforeActivateWaiters()
    {
        if (consent is { IsNecessaryToWait: true, HasUserConsentDecision: false })
            yield return new WaitUntil(() => consent.HasUserConsentDecision);
        if (remoteConfigs is { IsNecessaryToWait: true, IsReadyToUse: false })
            yield return new WaitUntil(() => remoteConfigs.IsReadyToUse);
        if (appConfigs is { IsInitialized: false })
            yield return new WaitUntil(() => appConfigs.IsInitialized);
    }

    public IEnumerator GetAfterMainSceneActivateWaiters()
    {
        if (config.IsWaitForGameInit && FindMainSceneReadiness() is { } readiness)
            yield return new WaitUntil(() => readiness.IsGameReady);
        if (introVideo is not null && introVideo.IsNeedToShowCutScene())
            yield return new WaitUntil(() => introVideo.IsFinished);
    }

    private void OnLoadingProgressChanged(float progress) => view?.ChangeProgress(progress, false);

    private void OnSceneLoaded(int sceneBuildIndex)
    {
        if (sceneBuildIndex != config.SceneToLoad)
            return;
        loadingEvents.SetLoadState(AppSceneLoadingEventsHandler.EState.LOADED);
        Log.Info($"LoadingScreenLauncher->OnSceneLoaded: scene {sceneBuildIndex} is ready to play");
        if (_hideRoutine is { IsDone: false })
            return;
        _hideRoutine = runner.RunRoutine(HideAndUnload());
    }

    private IEnumerator HideAndUnload()
    {
        if (introVideo is not null && introVideo.IsNeedToShowCutScene())
        {
            introVideo.HideView();
            yield return new WaitUntil(() => introVideo.IsViewHidden);
        }
        else if (view is not null)
        {
            view.Hide();
            yield return new WaitUntil(() => view.IsHidden);
        }
        _hideRoutine = null;
        // Destroys this scene and the launcher's container with it; its dispose call runs then.
        loader.UnloadScene(SceneBuildIndex.LOADING);
    }

    private static IMainSceneReadiness? FindMainSceneReadiness()
    {
        var runtime = Runtime.Current;
        var registry = ContextRegistry.Of(runtime);
        return registry.TryGetScene(runtime.Scenes.Active, out var container)
            ? container.TryResolve<IMainSceneReadiness>()
            : null;
    }
}
