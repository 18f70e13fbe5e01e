using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace Tarvibase.UI.Widgets;

/// <summary>A filled image that shows a slider's value.</summary>
public sealed class UISliderImageFiller : Component
{
    public required Slider Slider { get; init; }

    public required Image Image { get; init; }

    protected override void OnCreate() => Slider.ValueChanged += OnValueChanged;

    protected override void OnEnable() => UpdateFillAmount();

    protected override void OnDestroy() => Slider.ValueChanged -= OnValueChanged;

    // Through a tween of no length, so a fill already running is replaced on the tweens' next update.
    public void UpdateFillAmount() => DoFill(Slider.NormalizedValue, 0);

    public void DoFill(float endValue, float duration)
    {
        Tweening.Kill(this);
        Tweening
            .To(() => Image.FillAmount, v => Image.FillAmount = v, endValue, duration)
            .SetTarget(this);
    }

    private void OnValueChanged(float _) => UpdateFillAmount();
}
