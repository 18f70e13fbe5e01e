using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Offers;

/// <summary>An offer button's entrance: after a pause it slides in from its own width to the left, fading up.</summary>
public sealed class UIOfferButtonAnimation : Component
{
    private Vector2 _initialPosition;
    private Sequence? _sequence;

    public required RectTransform Container { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public float EnterAnimationDelay { get; init; } = 1f;

    public float EnterAnimationDuration { get; init; } = 1f;

    public Ease EnterAnimationEase { get; init; } = Ease.OutQuad;

    protected override void OnCreate() => _initialPosition = Container.AnchoredPosition;

    protected override void OnEnable()
    {
        KillSequence();
        CanvasGroup.Alpha = 0f;
        // A button spawned this frame has not been laid out yet; its authored size stands in.
        var width = Container.Rect.Width > 0 ? Container.Rect.Width : Container.SizeDelta.X;
        Container.AnchoredPosition = _initialPosition - new Vector2(width, 0);
        _sequence = Tweening
            .Sequence()
            .AppendInterval(EnterAnimationDelay)
            .Append(
                Tweening
                    .To(
                        () => CanvasGroup.Alpha,
                        a => CanvasGroup.Alpha = a,
                        1f,
                        EnterAnimationDuration
                    )
                    .SetEase(EnterAnimationEase)
            )
            .Join(
                Tweening
                    .To(
                        () => Container.AnchoredPosition,
                        p => Container.AnchoredPosition = p,
                        _initialPosition,
                        EnterAnimationDuration
                    )
                    .SetEase(EnterAnimationEase)
            )
            .SetTarget(this);
    }

    protected override void OnDisable() => KillSequence();

    // Completed, so a button hidden mid-entrance comes back from its resting place.
    private void KillSequence()
    {
        _sequence?.Kill(complete: true);
        _sequence = null;
    }
}
