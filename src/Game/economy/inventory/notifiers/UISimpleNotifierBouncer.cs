/*
 * Loops a size tween and a pause under this component's id, so StopFx can find and end them, and
 * then puts back the size stored in OnCreate.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>Makes a badge swell and settle, then rest, for as long as it is shown.</summary>
public sealed class UISimpleNotifierBouncer : Component
{
    private Vector2 _initialSize;

    public required RectTransform RectTransform { get; init; }

    public required NotifierBouncerConfig Config { get; init; }

    public void StartFx()
    {
        // Restores the resting size first, so a restart does not grow from a half-swollen badge.
        StopFx();
        var grow = Tweening.To(
            () => RectTransform.SizeDelta,
            s => RectTransform.SizeDelta = s,
            _initialSize * Config.MaxSize,
            Config.Duration
        );
        if (Config.Ease is { } curve)
            grow.SetEase(curve);
        // With Duration 2 and Interval 1.5, one round takes 3.5.
        Tweening.Sequence().Append(grow).AppendInterval(Config.Interval).SetLoops(-1).SetId(this);
    }

    public void StopFx()
    {
        Tweening.KillById(this, complete: true);
        RectTransform.SizeDelta = _initialSize;
    }

    /// <summary>
    /// Has to run before StartFx or StopFx, which both work from this size.
    /// </summary>
    protected override void OnCreate() => _initialSize = RectTransform.SizeDelta;

    protected override void OnEnable()
    {
        if (Config.AutoStart)
            StartFx();
    }

    protected override void OnDisable() => StopFx();
}
