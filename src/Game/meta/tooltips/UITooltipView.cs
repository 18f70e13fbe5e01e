/*
 * Spawns a bubble from the pool, has it filled, placed and animated, and returns it to the pool
 * when its sequence completes or HideTooltip is called. The view itself is the target of the
 * sequence, which is how a later call finds and ends it. Until Construct has supplied the config,
 * showing does nothing.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace Tarvibase.Tooltips;

/// <summary>The tooltips' layer: one bubble at a time, a new one ending the last at once.</summary>
public sealed class UITooltipView : Component
{
    private UITooltipWidget? _currentTooltip;
    private TooltipsConfig? _config;

    public required RectTransform TooltipsContainer { get; init; }

    public UITooltipWidget? CurrentTooltip => _currentTooltip;

    public void Construct(TooltipsConfig config) => _config = config;

    public void ShowTooltip(TooltipParams parameters, IReadOnlyList<TooltipData> entries)
    {
        if (_config is null)
            return;
        // Has to come before the new sequence is made: both have this view as target, so a later
        // kill would end the new one too.
        Tweening.Kill(this, complete: true);
        var sequence = Tweening.Sequence().SetClock(TweenClock.Real).SetTarget(this);
        var obj = ObjectPools
            .Of(Runtime)
            .Spawn(_config.TooltipTemplate, Vector3.Zero, Quaternion.Identity, TooltipsContainer);
        if (obj?.GetComponent<UITooltipWidget>() is not { } tooltip)
            return;
        // Filling sets the bubble's size, which PlaceAt needs to measure its distance from the
        // screen's edges.
        tooltip.Fill(entries);
        tooltip.PlaceAt(parameters.RectTransform, parameters.ScreenBorderMargin);
        tooltip.PlayAnimation(
            sequence,
            parameters.TargetPosition,
            parameters.StepDuration,
            parameters.ShowDelay,
            parameters.HideDelay
        );
        _currentTooltip = tooltip;
        sequence.OnComplete(HideTooltip);
    }

    public void HideTooltip()
    {
        if (_currentTooltip != null)
            ObjectPools.Of(Runtime).Despawn(_currentTooltip.Owner);
        // Cleared before the kill, because completing the sequence can call HideTooltip again;
        // that inner call then finds nothing to despawn twice.
        _currentTooltip = null;
        Tweening.Kill(this, complete: true);
    }

    /// <summary>
    /// Unlike HideTooltip, this does not ask for completion, so destroying the view does not set
    /// off the hiding.
    /// </summary>
    protected override void OnDestroy() => Tweening.Kill(this);
}
