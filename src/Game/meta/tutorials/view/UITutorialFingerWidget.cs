/*
 * Runs a finger animation in two phases: a delayed entrance that fades in while shrinking, then an
 * endless press loop started when the entrance completes. Activate starts the tweens and then
 * places and turns the widget's own rectangle from the highlight data. Both sequences carry this
 * widget as their target, so the single Kill in StopAnimation ends whichever phase is running.
 */
using System.Numerics;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace Tarvibase.Tutorials;

/// <summary>A finger that lands on the spot and then presses it again and again, leaning as it goes.</summary>
public sealed class UITutorialFingerWidget : UIBaseTutorialWidget
{
    public required RectTransform Container { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public float Delay { get; init; } = 1.5f;

    public float StartSize { get; init; } = 200;

    public float StartTargetSize { get; init; } = 20;

    public float TargetSize { get; init; } = 50;

    public float StartDuration { get; init; } = 0.35f;

    public float Duration { get; init; } = 2;

    /// <summary>The lean at the press, in degrees about the screen's normal.</summary>
    public float Rotation { get; init; }

    public float LoopDelay { get; init; }

    public override void Activate(HighlightData data)
    {
        StartAnimation();
        var rect = (RectTransform)Transform;
        if (data.FingerPoint is { } point)
            UISyncRectTransforms.PlaceAt(rect, point.Position);
        else
        {
            // The object is reused, so a position left by an earlier finger point has to be
            // cleared when this element has none.
            rect.AnchoredPosition = Vector2.Zero;
            rect.LocalPosition = Vector3.Zero;
        }
        // Turned a quarter at a time rather than mirrored: a quad mirrored on one axis faces away
        // and is not drawn.
        var quarterTurns = data.FingerPosition switch
        {
            ETutorialFingerPosition.UP_RIGHT => -1,
            ETutorialFingerPosition.DOWN_RIGHT => 2,
            ETutorialFingerPosition.DOWN_LEFT => 1,
            _ => 0,
        };
        rect.LocalScale = Vector3.One;
        // One turn is 90 degrees about Z: -1 gives -90, 2 gives 180, 1 gives 90, and any other
        // position keeps the finger unturned.
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            quarterTurns * MathF.PI / 2
        );
    }

    public override void StartAnimation()
    {
        StopAnimation();
        // Must follow StopAnimation, which sets the size to zero. With the defaults the finger
        // waits unseen at 200 for 1.5 seconds, shrinks to 20 in 0.35 seconds, then swings from 20
        // to 50 and back, 2 seconds each way plus LoopDelay.
        Container.SizeDelta = new Vector2(StartSize);
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rotation * MathF.PI / 180);
        Tweening
            .Sequence()
            .AppendInterval(Delay)
            .Append(CanvasGroup.FadeTo(1, StartDuration))
            .Join(Size(StartTargetSize, StartDuration))
            .OnComplete(() =>
                Tweening
                    .Sequence()
                    .Append(Size(TargetSize, Duration))
                    .Join(Turn(lean, Duration))
                    .Append(Size(StartTargetSize, Duration))
                    .Join(Turn(Quaternion.Identity, Duration))
                    .AppendInterval(LoopDelay)
                    .SetLoops(-1)
                    .SetClock(TweenClock.Real)
                    .SetTarget(this)
            )
            .SetClock(TweenClock.Real)
            .SetTarget(this);
    }

    public override void StopAnimation()
    {
        // Killed before the resets, so no running tween can write over them.
        Tweening.Kill(this);
        Container.SizeDelta = Vector2.Zero;
        Container.LocalRotation = Quaternion.Identity;
        CanvasGroup.Alpha = 0;
    }

    private ValueTween<Vector2> Size(float size, float duration) =>
        Tweening.To(
            () => Container.SizeDelta,
            v => Container.SizeDelta = v,
            new Vector2(size),
            duration
        );

    private ValueTween<Quaternion> Turn(Quaternion to, float duration) =>
        Tweening.To(() => Container.LocalRotation, q => Container.LocalRotation = q, to, duration);
}
