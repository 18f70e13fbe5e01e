using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// A bar that moves to its value over <see cref="Duration"/> (eased out), filling
/// <see cref="Fill"/>; <see cref="ProgressChanged"/> follows every step and <see cref="Reached"/> the end.
/// </summary>
public sealed class Progressor : UIComponent, IUpdate
{
    private float from;
    private float target;
    private float elapsed;
    private bool animating;

    public Image? Fill { get; set; }

    public float Duration { get; set; } = 0.35f;

    /// <summary>The shown value, 0..1.</summary>
    public float Progress { get; private set; }

    /// <summary>The value it is heading to.</summary>
    public float Target => target;

    public event Action<float>? ProgressChanged;

    public event Action? Reached;

    public void SetValue(float value, bool animate = true)
    {
        target = Math.Clamp(value, 0f, 1f);
        if (!animate || Duration <= 0)
        {
            animating = false;
            Show(target);
            Reached?.Invoke();
            return;
        }
        from = Progress;
        elapsed = 0;
        animating = true;
    }

    public void OnUpdate()
    {
        if (!animating)
            return;
        elapsed += Time.UnscaledDeltaTime;
        var t = Math.Clamp(elapsed / Duration, 0f, 1f);
        var eased = 1 - (1 - t) * (1 - t) * (1 - t);
        Show(from + (target - from) * eased);
        if (t < 1)
            return;
        animating = false;
        Reached?.Invoke();
    }

    private void Show(float value)
    {
        Progress = value;
        if (Fill is { } fill)
            fill.FillAmount = value;
        ProgressChanged?.Invoke(value);
    }
}
