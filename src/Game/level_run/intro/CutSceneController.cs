using System.Collections;
using _project.Analytics;
using _project.Loading;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Cordon.Engine.UI.Framework;
using Tarvik.Routines;

namespace _project.Game.Intro;

/// <summary>
/// Plays the intro once, during a player's first loading: it waits for the same conditions as
/// the main scene's activation, then for the clip to be prepared, plays it from the remote
/// start second and remembers it as watched once it stops, played out, skipped or broken.
/// </summary>
/// <remarks>
/// Runs on the project's runner, which outlives the loading scene. A clip that never prepares
/// and never reports an error keeps the loading screen waiting: preparation has no time-out.
/// </remarks>
public sealed class CutSceneController(
    UICutSceneView view,
    CutSceneConfig config,
    IVideoPlayer videoPlayer,
    ProjectRoutinesRunner routinesRunner,
    CutScenePrefsController prefsController,
    CutSceneRemoteConfigs remoteConfigs
) : IIntroVideo, IInitializable, IDisposable
{
    public static class FlowKeys
    {
        public const string CATEGORY_LOADING = "loading";
        public const string CUT_SCENE = "cutscene";
    }

    private Routine? _cutSceneRoutine;
    private bool _isVideoStopped;
    private bool _isErrorOccured;
    private bool _isSubscribed;

    public event Action? VideoStarted;

    public event Action? VideoSkipped;

    public event Action<bool>? VideoEnded;

    public bool IsFinished { get; private set; }

    public bool IsViewHidden => view == null || view.IsHidden;

    public void Initialize()
    {
        videoPlayer.LoopPointReached += OnVideoEnded;
        videoPlayer.ErrorReceived += OnVideoErrorReceived;
        videoPlayer.Started += OnVideoStarted;
        view.SkipButtonClicked += OnSkipButtonClicked;
        _isSubscribed = true;
        PrepareVideo();
    }

    public void Dispose()
    {
        if (_isSubscribed)
        {
            videoPlayer.LoopPointReached -= OnVideoEnded;
            videoPlayer.ErrorReceived -= OnVideoErrorReceived;
            videoPlayer.Started -= OnVideoStarted;
            if (view != null)
                view.SkipButtonClicked -= OnSkipButtonClicked;
            _isSubscribed = false;
        }
        routinesRunner.StopRoutine(_cutSceneRoutine);
        _cutSceneRoutine = null;
        ReleaseRenderTarget();
    }

    public bool IsNeedToShowCutScene() =>
        prefsController.IsSavedLevelNumberOnboarding()
        && !prefsController.IsCutSceneWatched()
        && remoteConfigs.IsCutSceneEnabled();

    public void StartCutScene(IEnumerator beforeActivateWaiters, IEnumerator? afterActivateWaiters)
    {
        if (_cutSceneRoutine is { IsDone: false })
            return;
        _cutSceneRoutine = routinesRunner.RunRoutine(
            CutScene(beforeActivateWaiters, afterActivateWaiters)
        );
    }

    public void HideView()
    {
        if (view != null)
            view.Hide();
    }

    /// <summary>A preparation that throws is a video error like any other the player reports.</summary>
    public void PrepareVideo()
    {
        try
        {
            videoPlayer.Prepare();
        }
        catch (Exception exception)
        {
            OnVideoErrorReceived(exception.Message);
        }
    }

    private IEnumerator CutScene(IEnumerator before, IEnumerator? after)
    {
        yield return before;
        yield return WaitEndOfFrame.Instance;
        if (!IsNeedToShowCutScene())
        {
            // Broken before it could play: what it holds is let go all the same.
            ReleaseRenderTarget();
            Finish();
            yield break;
        }
        yield return new WaitUntil(() =>
            (videoPlayer.IsPrepared && videoPlayer.CanSetTime) || _isErrorOccured
        );
        if (!_isErrorOccured)
        {
            UISignals.Current.Send(FlowKeys.CATEGORY_LOADING, FlowKeys.CUT_SCENE, true);
            videoPlayer.Play();
            videoPlayer.Time = ClampToClip(remoteConfigs.GetVideoStartTime());
            yield return new WaitUntil(() => _isVideoStopped);
            if (config.IsNeedToShowLoadingScreen && !_isErrorOccured)
            {
                view.ShowLoadingScreen(config.MinLoadingScreenDuration);
                yield return new WaitUntil(() => view.IsLoadingScreenShown);
            }
        }
        ReleaseRenderTarget();
        if (after is not null)
            yield return after;
        else
            yield return null;
        Finish();
    }

    // A start second past the clip's end, negative or not a number would skip the clip or seek
    // nowhere; it is held to the clip.
    private double ClampToClip(float seconds)
    {
        if (float.IsNaN(seconds))
            return 0d;
        return Math.Clamp(seconds, 0d, Math.Max(0d, videoPlayer.Length));
    }

    private void Finish()
    {
        _cutSceneRoutine = null;
        IsFinished = true;
    }

    private void ReleaseRenderTarget()
    {
        if (videoPlayer.HasTargetTexture)
            videoPlayer.ReleaseTargetTexture();
    }

    private void OnVideoStarted() => VideoStarted?.Invoke();

    private void OnVideoEnded() => StopVideo(true);

    private void OnSkipButtonClicked()
    {
        VideoSkipped?.Invoke();
        videoPlayer.Stop();
        StopVideo(true);
    }

    private void OnVideoErrorReceived(string message)
    {
        var text = "CutSceneController OnVideoErrorReceived " + message;
        Log.Error(text);
        TechnicalAnalytics.TrackError(text);
        _isErrorOccured = true;
        StopVideo(false);
        IsFinished = true;
    }

    private void StopVideo(bool success)
    {
        if (_isVideoStopped)
            return;
        _isVideoStopped = true;
        VideoEnded?.Invoke(success);
        prefsController.SetCutSceneWatched(true);
    }
}
