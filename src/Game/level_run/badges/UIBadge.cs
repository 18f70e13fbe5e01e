/*
 * Runs a badge from being shown to switching itself off. Show makes the container active but
 * transparent and restarts the animation, whose finish event turns the container off again. The
 * event subscription lasts from creation to destruction.
 */
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.Lifecycle;

namespace _project.Game.Badges;

/// <summary>
/// A badge that plays its "Idle" animation from the start each time it is shown and switches
/// itself off on the animation's "finish" event.
/// </summary>
public abstract class UIBadge : Component
{
    public static class AnimationKeys
    {
        public const string IDLE = "Idle";
        public const string FINISH = "finish";
    }

    public required SceneObject Container { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public required AnimatorEventsHandler AnimatorEventsHandler { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>
    /// Follows the container's active flag, not the alpha, so a badge counts as visible right after
    /// Setup while still transparent.
    /// </summary>
    public bool IsVisible => Container.ActiveSelf;

    public void Show()
    {
        Setup();
        PlayShowAnimation();
    }

    public void Hide() => SetObjectActive(false);

    public void Setup()
    {
        // Made transparent before it is activated, so the look left by the last run does not flash
        // up; Show itself does not raise the alpha again.
        SetVisible(false);
        SetObjectActive(true);
    }

    public void PlayShowAnimation() => Animator.Play(AnimationKeys.IDLE, -1, 0f);

    public void SetVisible(bool isVisible) => CanvasGroup.Alpha = isVisible ? 1f : 0f;

    public void SetObjectActive(bool isActive) => Container.SetActive(isActive);

    protected override void OnCreate() => AnimatorEventsHandler.StringReceived += OnStringReceived;

    protected override void OnDestroy() => AnimatorEventsHandler.StringReceived -= OnStringReceived;

    private void OnStringReceived(string value)
    {
        // The comparison is exact and case-sensitive; other animation events are ignored.
        if (value == AnimationKeys.FINISH)
            SetObjectActive(false);
    }
}
