/*
 * Runs an endless tween sequence on an image's size and a canvas group's alpha while the component
 * is enabled. OnEnable calls StartFx, which first goes through StopFx to clear old tweens and
 * restore the resting look; OnDisable calls StopFx alone. The sequence is tagged with this
 * component as its target, which is how StopFx finds it to kill.
 */
using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations;

/// <summary>A ring that swells and fades in round the chosen mode, holds, and starts again, while it is on.</summary>
public sealed class UICurrentGameTypeElementFx : Component
{
    public const float INITIAL_ALPHA = 0;

    private Vector2 _initialSize;
    private bool _hasInitialSize;
    private Sequence? _sequence;

    public required Image Image { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public float FxDuration { get; init; } = 1;

    public float FxPause { get; init; } = 3;

    public required Vector2 FxMaxSize { get; init; }

    public Ease FxSizeEase { get; init; } = Ease.OutQuad;

    /// <summary>Read over the growth; none is a straight fade in.</summary>
    public Curve? FxAlphaCurve { get; init; }

    public bool IsPlaying => _sequence is { IsActive: true };

    protected override void OnEnable() => StartFx();

    protected override void OnDisable() => StopFx();

    private void StartFx()
    {
        StopFx();
        var rect = Image.RectTransform;
        // Fades over the same FxDuration as the growth and is joined to it below, so both finish
        // together. With the default values one cycle is 1 second of growth and 3 of pause, 4 in
        // all.
        var alpha = Tweening.To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, 1, FxDuration);
        if (FxAlphaCurve is not null)
            alpha.SetEase(FxAlphaCurve);
        _sequence = Tweening
            .Sequence()
            .Append(
                Tweening
                    .To(() => rect.SizeDelta, s => rect.SizeDelta = s, FxMaxSize, FxDuration)
                    .From(_initialSize)
                    .SetEase(FxSizeEase)
            )
            .Join(alpha.From(INITIAL_ALPHA))
            .AppendInterval(FxPause)
            .SetLoops(-1, LoopMode.Restart)
            .SetTarget(this);
    }

    private void StopFx()
    {
        Tweening.Kill(this);
        var rect = Image.RectTransform;
        // The size is recorded once, on the first pass, before any growth has touched it. Reading
        // it again after an interrupted cycle would take a half-grown ring as the starting size.
        if (!_hasInitialSize)
        {
            _initialSize = rect.SizeDelta;
            _hasInitialSize = true;
        }
        rect.SizeDelta = _initialSize;
        CanvasGroup.Alpha = INITIAL_ALPHA;
        _sequence = null;
    }
}
