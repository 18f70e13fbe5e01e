/*
 * Show and Hide pass a target alpha to SetCanvasGroupAlfa, which ends any running fade and then
 * sets the alpha at once or tweens towards it.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Game.Crosshair;

/// <summary>The scope overlay of sniper levels, faded in as the player scopes in.</summary>
public sealed class UISniperAimView : Component
{
    public required CanvasGroup CanvasGroup { get; init; }

    public float ShowAnimationDuration { get; init; } = 0.3f;

    public void Show(bool instant) => SetCanvasGroupAlfa(1f, instant);

    public void Hide(bool instant) => SetCanvasGroupAlfa(0f, instant);

    public void SetCanvasGroupAlfa(float alpha, bool instant)
    {
        // Needed before an instant change too, or a running fade would overwrite the alpha set
        // below.
        StopViewAnimation();
        if (instant)
        {
            CanvasGroup.Alpha = alpha;
            return;
        }
        CanvasGroup.FadeTo(alpha, ShowAnimationDuration);
    }

    public void StopViewAnimation() => Tweening.Kill(CanvasGroup);

    protected override void OnDestroy() => StopViewAnimation();
}
