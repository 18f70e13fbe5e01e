using Cordon.Engine.Tweens;

namespace Cordon.Engine.UI.Framework;

/// <summary>Plays UI animators on the tweens, on real time, tagged with the animator so a stop kills just that.</summary>
public sealed class TweenAnimationDriver : IUIAnimationDriver
{
    public static TweenAnimationDriver Instance { get; } = new();

    public void Play(UIAnimator animator, float from, float to, float duration, Action finished)
    {
        Tweening.Kill(animator);
        if (duration <= 0)
        {
            finished();
            return;
        }
        Tweening
            .Value(from, to, duration, animator.Apply)
            .SetEase(Maths.Ease.Linear)
            .SetClock(TweenClock.Real)
            .SetTarget(animator)
            .OnComplete(finished);
    }

    public void Stop(UIAnimator animator) => Tweening.Kill(animator);
}
