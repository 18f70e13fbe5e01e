using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Game.Intro;

/// <summary>
/// The intro's screen: a skip button and the group laid over the clip, and the loading picture
/// that may follow it. Its look is built by whoever places it.
/// </summary>
public sealed class UICutSceneView : Component
{
    public static class AnimationKeys
    {
        public const float FadeDuration = 0.3f;
    }

    private Routine? _loadingRoutine;

    public event Action? SkipButtonClicked;

    public required UIView View { get; init; }

    public required Button SkipButton { get; init; }

    public required CanvasGroup CutSceneCanvasGroup { get; init; }

    public required SceneObject LoadingImage { get; init; }

    public bool IsLoadingScreenShown { get; private set; }

    public bool IsHidden => View.State == ViewState.Hidden;

    protected override void OnCreate()
    {
        SkipButton.Clicked += OnSkipClicked;
        SetLoadingImageEnabled(false);
        SetSkipButtonEnabled(true);
    }

    protected override void OnDestroy()
    {
        SkipButton.Clicked -= OnSkipClicked;
        StopRoutine(_loadingRoutine);
        Tweening.Kill(this);
    }

    public void Show() => View.Show();

    public void Hide() => View.Hide();

    /// <summary>Fades the clip's group away, then holds the loading picture for <paramref name="duration"/> seconds.</summary>
    public void ShowLoadingScreen(float duration)
    {
        HideCutScene();
        StopRoutine(_loadingRoutine);
        _loadingRoutine = StartRoutine(LoadingScreen(duration));
    }

    public void HideCutScene() =>
        CutSceneCanvasGroup.FadeTo(0f, AnimationKeys.FadeDuration).SetTarget(this);

    public void SetSkipButtonEnabled(bool isEnabled) => SkipButton.Interactable = isEnabled;

    public void SetLoadingImageEnabled(bool isEnabled) => LoadingImage.SetActive(isEnabled);

    // One skip only: a second press while the first is handled would stop a stopped clip.
    private void OnSkipClicked()
    {
        SetSkipButtonEnabled(false);
        SkipButtonClicked?.Invoke();
    }

    private IEnumerator LoadingScreen(float duration)
    {
        SetLoadingImageEnabled(true);
        yield return new WaitSeconds(duration);
        IsLoadingScreenShown = true;
        _loadingRoutine = null;
    }
}
