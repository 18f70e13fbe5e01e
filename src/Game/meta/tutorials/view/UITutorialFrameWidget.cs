using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace Tarvibase.Tutorials;

/// <summary>A frame that closes in on the element and then breathes around it.</summary>
public sealed class UITutorialFrameWidget : UIBaseTutorialWidget
{
    /// <summary>The frame graphic; its size is an outset around the animator's rectangle.</summary>
    public required RectTransform Container { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public float Delay { get; init; } = 1.5f;

    public float StartSize { get; init; } = 200;

    public float StartTargetSize { get; init; } = 20;

    public float MaxSize { get; init; } = 50;

    public float StartDuration { get; init; } = 0.35f;

    public float Duration { get; init; } = 2;

    public Curve? Ease { get; init; }

    public override void StartAnimation()
    {
        StopAnimation();
        Container.SizeDelta = new Vector2(StartSize);
        CanvasGroup.Alpha = 0;
        Tweening
            .Sequence()
            .AppendInterval(Delay)
            .Append(CanvasGroup.FadeTo(1, StartDuration))
            .Join(Size(StartTargetSize, StartDuration))
            .OnComplete(() =>
            {
                // An authored curve rises and falls within a cycle; a plain ease needs the way back.
                var loop = Size(MaxSize, Duration)
                    .SetLoops(-1, Ease is null ? LoopMode.Yoyo : LoopMode.Restart)
                    .SetClock(TweenClock.Real)
                    .SetTarget(this);
                if (Ease is { } ease)
                    loop.SetEase(ease);
            })
            .SetClock(TweenClock.Real)
            .SetTarget(this);
    }

    public override void StopAnimation()
    {
        Tweening.Kill(this);
        Container.SizeDelta = Vector2.Zero;
        CanvasGroup.Alpha = 0;
    }

    private ValueTween<Vector2> Size(float size, float duration) =>
        Tweening.To(
            () => Container.SizeDelta,
            v => Container.SizeDelta = v,
            new Vector2(size),
            duration
        );
}
