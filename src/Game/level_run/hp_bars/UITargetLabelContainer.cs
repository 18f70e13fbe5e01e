/*
 * Shows or hides a label by its group's opacity: every public call and the enable hook go through
 * FadeTo, which replaces the running fade.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Game.HpBars;

/// <summary>The "protect" label over the bar: it fades in and out, and starts hidden each time it is enabled.</summary>
public sealed class UITargetLabelContainer : Component
{
    public required CanvasGroup Group { get; init; }

    public float FadeDuration { get; init; } = 0.2f;

    /// <summary>
    /// Changes as soon as a fade is asked for, so it tells the state aimed at, not whether the
    /// label is still visible.
    /// </summary>
    public bool IsShown { get; private set; }

    public void Show() => FadeTo(true, FadeDuration);

    public void Hide() => FadeTo(false, FadeDuration);

    public void HideInstant() => FadeTo(false, 0f);

    protected override void OnEnable() => HideInstant();

    protected override void OnDisable() => Tweening.Kill(this);

    private void FadeTo(bool isShown, float duration)
    {
        IsShown = isShown;
        // An older fade left running would go on writing the opacity against the new one.
        Tweening.Kill(this);
        var alpha = isShown ? 1f : 0f;
        if (duration > 0f)
            Group.FadeTo(alpha, duration).SetClock(TweenClock.Real).SetTarget(this);
        else
            Group.Alpha = alpha;
    }
}
