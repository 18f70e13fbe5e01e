/*
 * Shows the overlay, fades its backdrop and passes hole and animation calls on to
 * UITutorialHighlightElement. Both fades use this view as their tween target, so starting one
 * cancels the other. Show takes a hold on the back action, and Hide or OnDestroy gives it back.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.Tutorials;

/// <summary>
/// The overlay a running tutorial lies under: a back-fade with holes over the step's elements,
/// their frames and fingers, and the click blocker. The back button is held while it shows.
/// </summary>
public sealed class UITutorialView : Component
{
    /// <summary>
    /// True while this view has a hold to give back. It keeps repeated Show calls to one Hold, and
    /// Hide followed by OnDestroy to one Release.
    /// </summary>
    private bool _holdsBack;

    public required UIView View { get; init; }

    public required UITutorialHighlightElement HighlightElement { get; init; }

    public required CanvasGroup FadeCanvasGroup { get; init; }

    public required UITutorialClickBlocker ClickBlocker { get; init; }

    public void Show()
    {
        // The overlay opens with a clear backdrop, which darkens only once a step calls
        // ShowBackFade.
        FadeCanvasGroup.Alpha = 0;
        View.Show();
        if (_holdsBack)
            return;
        BackAction.Of(Runtime).Hold();
        _holdsBack = true;
    }

    public void Hide()
    {
        View.Hide();
        ReleaseBack();
    }

    public void ShowBackFade(float delay, float duration)
    {
        // The fade-in restarts from clear even if the backdrop was already dark. A delay of 0.5
        // and a duration of 0.3 reach full strength after 0.8 seconds.
        FadeCanvasGroup.Alpha = 0;
        Tweening.Kill(this);
        Tweening
            .Sequence()
            .AppendInterval(delay)
            .Append(FadeCanvasGroup.FadeTo(1, duration))
            .SetClock(TweenClock.Real)
            .SetTarget(this);
    }

    public void HideBackFade(float delay, float duration)
    {
        // The alpha is not reset here, so the fade-out starts from wherever a cancelled fade-in
        // had got to.
        Tweening.Kill(this);
        Tweening
            .Sequence()
            .AppendInterval(delay)
            .Append(FadeCanvasGroup.FadeTo(0, duration))
            .SetClock(TweenClock.Real)
            .SetTarget(this);
    }

    public void HighlightElementFor(string id, HighlightData data) =>
        HighlightElement.ShowHole(id, data);

    public void ShowAnimationFor(
        string id,
        HighlightData data,
        ETutorialAnimationId[]? animationIds
    ) => HighlightElement.ShowAnimation(id, data, animationIds);

    public void FadeElementFor(string id) => HighlightElement.HideHole(id);

    public void HideAnimationFor(string id) => HighlightElement.RemoveElementAnimator(id);

    protected override void OnDestroy()
    {
        // Covers a view destroyed while still showing: a pending fade is stopped and the back
        // action is freed.
        Tweening.Kill(this);
        ReleaseBack();
    }

    private void ReleaseBack()
    {
        if (!_holdsBack)
            return;
        _holdsBack = false;
        BackAction.Of(Runtime).Release();
    }
}
