/*
 * Forwards the engine's pointer callbacks as events carrying finger id and position, and for drags
 * also the movement, raw and divided by the panel's scales. OnCreate finds the panel's rectangle
 * and the outermost canvas's scaler, from which OnEnable works out those scales. Disabling the
 * panel raises Disabled, so a listener can end touches that will get no pointer-up.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Player.Input;

/// <summary>The full-screen touch panel under the HUD's buttons: turns pointer events into plain records.</summary>
public sealed class UIPlayerInputView
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public delegate void TouchDelegate(PlayerInputTouchData data);

    public delegate void TouchDragDelegate(PlayerInputDragData data);

    private RectTransform? _rectTransform;
    private CanvasScaler? _canvasScaler;
    /// <summary>
    /// Starts at one, so the scaled delta equals the raw one until valid scales are found.
    /// </summary>
    private Vector2 _scales = Vector2.One;

    public event Action? Disabled;

    public event TouchDelegate? PointerDown;

    public event TouchDelegate? PointerUp;

    public event TouchDelegate? BeginDrag;

    public event TouchDragDelegate? Drag;

    public event TouchDelegate? EndDrag;

    public Vector2 Scales => _scales;

    protected override void OnCreate()
    {
        _rectTransform = GetComponent<RectTransform>();
        var canvas = GetComponentInParent<Canvas>();
        var rootCanvas = canvas;
        // Canvases can be nested: each step searches from the parent of the canvas just found, and
        // the last one found is the outermost.
        for (
            var c = canvas;
            c is not null;
            c = c.Transform.Parent?.Owner.GetComponentInParent<Canvas>()
        )
            rootCanvas = c;
        _canvasScaler = rootCanvas?.GetComponent<CanvasScaler>();
    }

    // Once per enabling, not per drag. A zero size or resolution would divide by zero, so the
    // panel then keeps its last scales.
    protected override void OnEnable()
    {
        if (_rectTransform is null || _canvasScaler is null)
            return;
        // A panel of 960 by 1080 at scale factor 1 and a reference of 1920 by 1080 gives scales of
        // 0.5 and 1, so a drag of (10, 10) becomes (20, 10).
        var scales =
            _rectTransform.SizeDelta
            * _canvasScaler.ScaleFactor
            / _canvasScaler.ReferenceResolution;
        // One bad axis rejects both. The finite checks are needed because NaN and infinity pass
        // the comparison with zero.
        if (
            scales.X != 0f
            && scales.Y != 0f
            && float.IsFinite(scales.X)
            && float.IsFinite(scales.Y)
        )
            _scales = scales;
    }

    protected override void OnDisable() => Disabled?.Invoke();

    public void OnPointerDown(PointerEvent e) => PointerDown?.Invoke(Touch(e));

    public void OnPointerUp(PointerEvent e) => PointerUp?.Invoke(Touch(e));

    public void OnBeginDrag(PointerEvent e) => BeginDrag?.Invoke(Touch(e));

    public void OnDrag(PointerEvent e) =>
        Drag?.Invoke(new PlayerInputDragData(e.PointerId, e.Position, e.Delta, e.Delta / _scales));

    public void OnEndDrag(PointerEvent e) => EndDrag?.Invoke(Touch(e));

    private static PlayerInputTouchData Touch(PointerEvent e) => new(e.PointerId, e.Position);
}
