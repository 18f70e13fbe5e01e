/*
 * Keeps one number and derives the anchors of the fill and the handle from it. A press or drag
 * goes through Follow, which turns the pointer into a 0..1 share, and on to Set, where assignments
 * from code arrive as well. Set bounds and rounds the number before Place reads it back, so the
 * handle stands at the stored value, not at the raw pointer.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging
/// along it, left to right. It stretches <see cref="FillRect"/> up to the value and moves
/// <see cref="HandleRect"/> there.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    /// <summary>
    /// In the getters below, value means this field; in the setters it is the incoming argument.
    /// </summary>
    private float value;

    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; init; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>0..1 along the slider.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void Set(float newValue, bool notify)
    {
        newValue = Math.Clamp(newValue, MinValue, MaxValue);
        if (WholeNumbers)
            newValue = MathF.Round(newValue, MidpointRounding.AwayFromZero);
        // The bounds may have changed since the last call, so the rectangles are placed even when
        // the value stays; no event is raised.
        if (newValue == value)
        {
            Place();
            return;
        }
        value = newValue;
        Place();
        if (notify)
            ValueChanged?.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Place();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable)
            Follow(e.Position);
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        // Asked on every step, so a slider turned off in mid-drag stops following.
        if (IsInteractable)
            Follow(e.Position);
    }

    private void Follow(Vector2 screen)
    {
        if (!RectTransform.TryWorldToLocal(screen, out var local))
            return;
        var rect = RectTransform.Rect;
        // With a rectangle from -100 to 100, a pointer at 50 gives 0.75; past either end it holds
        // at 0 or 1.
        var t = rect.Width <= 0 ? 0 : Math.Clamp((local.X - rect.XMin) / rect.Width, 0f, 1f);
        NormalizedValue = t;
    }

    private void Place()
    {
        var t = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1);
        }
        if (HandleRect is { } handle)
        {
            // Both anchors share one X, so the handle is carried along rather than stretched.
            handle.AnchorMin = new Vector2(t, 0);
            handle.AnchorMax = new Vector2(t, 1);
        }
    }
}
