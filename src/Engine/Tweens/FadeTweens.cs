using Cordon.Engine.Objects;

namespace Cordon.Engine.Tweens;

public static class FadeTweens
{
    /// <summary>
    /// Fades to <paramref name="alpha"/>, targeted at the fadeable; one that is an engine object
    /// ends the fade quietly when it is destroyed.
    /// </summary>
    public static ValueTween<float> FadeTo(this IFadeable fadeable, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(fadeable);
        var tween = Tweening
            .To(() => fadeable.Alpha, a => fadeable.Alpha = a, alpha, duration)
            .SetTarget(fadeable);
        tween.Bound = fadeable as EngineObject;
        return tween;
    }
}
