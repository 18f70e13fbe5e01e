/*
 * Drives the finger's alpha and its active flag together from one call, SetActiveState, which
 * remembers the last requested state and skips repeats unless forced.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Game.Hud;

/// <summary>The finger of the shooting hint, faded in and out.</summary>
public sealed class UIGameplayTutorialAnimationView : Component
{
    public const float FADE_DURATION = 0.25f;

    private bool _isShown;

    /// <summary>The finger itself, switched off while hidden.</summary>
    public required SceneObject Animation { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public bool IsShown => _isShown;

    public void SetActiveState(bool show, bool immediately, bool force)
    {
        if (!force && _isShown == show)
            return;
        _isShown = show;
        Tweening.Kill(this, complete: true);
        var alpha = show ? 1f : 0f;
        if (immediately)
        {
            CanvasGroup.Alpha = alpha;
            Animation.SetActive(show);
            return;
        }
        if (show)
            Animation.SetActive(true);
        var fade = Tweening
            .To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, alpha, FADE_DURATION)
            .SetTarget(this);
        // Switched off only when the fade-out ends, since doing it at once would cut the fade
        // short.
        if (!show)
            fade.OnComplete(() => Animation.SetActive(false));
    }

    /// <summary>
    /// The force flag is needed here: _isShown starts false, so an unforced hide would return early
    /// and leave alpha and finger as they were built.
    /// </summary>
    protected override void OnCreate() => SetActiveState(false, true, true);

    protected override void OnDisable() => Tweening.Kill(this);
}
