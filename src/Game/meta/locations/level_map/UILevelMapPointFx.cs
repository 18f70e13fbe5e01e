/*
 * Loops one sequence in which the image's size and colour and the group's alpha change together,
 * followed by a rest. StartAnimation reads FxConfig while it builds the sequence, so a config
 * given to Setup during a pulse shows only after the next real start. StopAnimation, which a
 * disable also runs, kills the sequence and puts back the captured size and colour with alpha 0.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>The pulse behind the current level's point: it swells, tints and fades in, rests, and again.</summary>
public sealed class UILevelMapPointFx : Component
{
    public const float INITIAL_ALPHA = 0;

    private Vector2 _initialSize;
    private Color _initialColor;
    private Sequence? _sequence;

    public required Image Image { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public LocationsLevelMapPointFxConfig FxConfig { get; set; } = new();

    /// <summary>
    /// A sequence that is held but no longer active counts as not playing, so an unforced start can
    /// build a new one.
    /// </summary>
    public bool IsPlaying => _sequence is { IsActive: true };

    protected override void OnCreate()
    {
        _initialSize = Image.RectTransform.SizeDelta;
        _initialColor = Image.Color;
        CanvasGroup.Alpha = INITIAL_ALPHA;
    }

    protected override void OnDisable() => StopAnimation();

    public void Setup(LocationsLevelMapPointFxConfig fxConfig) => FxConfig = fxConfig;

    public void SetActive(bool isActive, bool force)
    {
        if (isActive)
            StartAnimation(force);
        else
            StopAnimation();
    }

    /// <summary>A pulse already going is left alone unless <paramref name="force"/> restarts it.</summary>
    public void StartAnimation(bool force)
    {
        if (IsPlaying && !force)
            return;
        // Clears the old sequence on a forced restart, so that two of them do not write to the
        // same image.
        StopAnimation();
        var rect = Image.RectTransform;
        var size = Tweening
            .To(
                () => rect.SizeDelta,
                s => rect.SizeDelta = s,
                FxConfig.MaxSize,
                FxConfig.FxDuration
            )
            .From(_initialSize)
            .SetEase(FxConfig.SizeEase);
        var colour = Tweening
            .To(
                () => Image.Color.ToVector4(),
                c => Image.Color = new Color(c.X, c.Y, c.Z, c.W),
                FxConfig.FxColor.ToVector4(),
                FxConfig.FxDuration
            )
            .From(_initialColor.ToVector4());
        // Without a curve the tween keeps its default easing; the alpha below follows the same
        // rule.
        if (FxConfig.ColorCurve is not null)
            colour.SetEase(FxConfig.ColorCurve);
        var alpha = Tweening
            .To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, 1, FxConfig.FxDuration)
            .From(INITIAL_ALPHA);
        if (FxConfig.AlphaCurve is not null)
            alpha.SetEase(FxConfig.AlphaCurve);
        // Colour and alpha run beside the size, and the pause comes after all three: with
        // FxDuration 1 and FxPause 0.5 a round takes 1.5. The loop count of -1 repeats it until it
        // is killed.
        _sequence = Tweening
            .Sequence()
            .Append(size)
            .Join(colour)
            .Join(alpha)
            .AppendInterval(FxConfig.FxPause)
            .SetLoops(-1, LoopMode.Restart)
            .SetTarget(this);
    }

    public void StopAnimation()
    {
        // The kill comes first, or a running tween could overwrite the values restored below.
        Tweening.Kill(this);
        Image.Color = _initialColor;
        Image.RectTransform.SizeDelta = _initialSize;
        CanvasGroup.Alpha = INITIAL_ALPHA;
        _sequence = null;
    }
}
