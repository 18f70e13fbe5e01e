/*
 * Runs a looping tween sequence that moves a glare container across its parent while two images
 * fade in and out. OnCreate records the images' designed colours, which every later reset and fade
 * relies on. OnEnable resets and builds a new sequence, and OnDisable kills it and hides both
 * images. The component itself is the tween target, which is how the reset finds the running
 * sequence.
 */
using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace Tarvibase.UI.Widgets;

/// <summary>
/// A glare that sweeps across an element and fades in and out with a highlight, again and again
/// while the element is on. Turned off, it shows nothing and starts from the beginning next time.
/// </summary>
public sealed class UIHighLightAnimation : Component
{
    /// <summary>The glare starts one width left of its parent and ends one width to the right.</summary>
    public static class ImageAnchor
    {
        /// <summary>
        /// Minimum and maximum anchors both move by 2, so the glare stays one parent wide; halfway
        /// they are 0 and 1, exactly covering the parent.
        /// </summary>
        public static readonly Vector2 MinInitial = new(-1, 0);
        public static readonly Vector2 MaxInitial = new(0, 1);
        public static readonly Vector2 Min = new(1, 0);
        public static readonly Vector2 Max = new(2, 1);
    }

    private Color _initialHighLightColor;
    private Color _initialGlareColor;

    public float Delay { get; init; } = 1f;

    public float Duration { get; init; } = 1f;

    public float Interval { get; init; } = 1f;

    /// <summary>
    /// Shapes the fades only; the sweep is linear.
    /// </summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    public required Image HighLightImage { get; init; }

    public required RectTransform GlareContainer { get; init; }

    public required Image GlareImage { get; init; }

    protected override void OnCreate()
    {
        // Must be read before the first reset sets the alphas to 0, or the fades would have no
        // peak to reach.
        _initialHighLightColor = HighLightImage.Color;
        _initialGlareColor = GlareImage.Color;
    }

    protected override void OnEnable()
    {
        ResetAnimation();
        // With a Duration of 1, alpha rises over 0 to 0.5 and falls over 0.5 to 1, peaking as the
        // glare covers the parent.
        var half = Duration / 2;
        var sequence = Tweening
            .Sequence()
            .Insert(0, Fade(HighLightImage, 0, _initialHighLightColor.A, half))
            .Insert(0, Fade(GlareImage, 0, _initialGlareColor.A, half))
            .Insert(half, Fade(HighLightImage, _initialHighLightColor.A, 0, half))
            .Insert(half, Fade(GlareImage, _initialGlareColor.A, 0, half))
            .Insert(
                0,
                Anchor(v => GlareContainer.AnchorMin = v, ImageAnchor.MinInitial, ImageAnchor.Min)
            )
            .Insert(
                0,
                Anchor(v => GlareContainer.AnchorMax = v, ImageAnchor.MaxInitial, ImageAnchor.Max)
            )
            .Insert(
                0,
                Tweening
                    .To(
                        () => GlareContainer.AnchoredPosition,
                        v => GlareContainer.AnchoredPosition = v,
                        Vector2.Zero,
                        Duration
                    )
                    .SetEase(Ease.Linear)
            );
        // The loop has no end of its own, so it stops only when killed through this target.
        sequence.AppendInterval(Interval).SetDelay(Delay).SetLoops(-1).SetTarget(this);
    }

    protected override void OnDisable() => ResetAnimation();

    private void ResetAnimation()
    {
        // Killed first, so that a running sequence cannot overwrite the values set below.
        Tweening.Kill(this);
        HighLightImage.Color = _initialHighLightColor.WithAlpha(0);
        GlareImage.Color = _initialGlareColor.WithAlpha(0);
        GlareContainer.AnchorMin = ImageAnchor.MinInitial;
        GlareContainer.AnchorMax = ImageAnchor.MaxInitial;
        GlareContainer.AnchoredPosition = Vector2.Zero;
    }

    private Tween Fade(Image image, float from, float to, float duration) =>
        Tweening
            .To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), to, duration)
            .From(from)
            .SetEase(Ease);

    /// <summary>
    /// The getter returns a constant because From supplies the start; the anchor is only written.
    /// </summary>
    private Tween Anchor(Action<Vector2> set, Vector2 from, Vector2 to) =>
        Tweening.To(() => from, set, to, Duration).From(from).SetEase(Ease.Linear);
}
