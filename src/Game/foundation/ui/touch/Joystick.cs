using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.Controllers;

/// <summary>
/// A virtual stick: a touch that starts in its scope takes it, the knob follows the finger within
/// its radius, and <see cref="Input"/> is the knob's offset as a fraction of the radius.
/// </summary>
public sealed class Joystick : Component, IUpdate, IFixedUpdate
{
    private readonly List<PointerSample> _pending = [];
    private Vector2 _stickCenterPosition;
    private int _currentFingerId = -1;
    private Vector2 _inputBuffer;

    public bool IsAlwaysVisible { get; init; }

    /// <summary>The stick stays where it is drawn instead of coming to the touch.</summary>
    public bool IsFixedPosition { get; init; }

    /// <summary>In the back's local units.</summary>
    public float StickRadius { get; init; } = 30f;

    /// <summary>Only full-length directions.</summary>
    public bool IsOnlyFrontierValues { get; init; }

    /// <summary>A fraction of the radius that gives no input.</summary>
    public float DeathZone { get; init; } = 0.1f;

    public UpdateType UpdateType { get; init; } = UpdateType.EveryFrame;

    /// <summary>Where a touch may start.</summary>
    public required RectTransform JoystickScope { get; init; }

    public required RectTransform JoystickBack { get; init; }

    public required RectTransform Stick { get; init; }

    public Vector2 Input
    {
        get => _inputBuffer;
        set
        {
            _inputBuffer = value;
            InputChanged?.Invoke(value);
        }
    }

    public event Action<Vector2>? InputChanged;

    protected override void OnStart() => SetVisible(IsAlwaysVisible);

    public void OnUpdate()
    {
        var events = InputState.Of(Runtime).PointerEvents;
        if (UpdateType == UpdateType.EveryFrame)
        {
            for (var i = 0; i < events.Count; i++)
                Handle(events[i]);
            return;
        }
        // The frame's touches are gone by the next physics step, so they wait here for it.
        for (var i = 0; i < events.Count; i++)
            _pending.Add(events[i]);
    }

    public void OnFixedUpdate()
    {
        if (UpdateType != UpdateType.EveryPhysicsStep)
            return;
        for (var i = 0; i < _pending.Count; i++)
            Handle(_pending[i]);
        _pending.Clear();
    }

    /// <summary>
    /// The mouse as finger 0 this frame: down on a press, up on a release, a move while held, and
    /// null while it only rests, as a stationary touch changes nothing here.
    /// </summary>
    public PointerSample? EmulateTouch()
    {
        var pointer = new PrimaryPointer();
        var input = InputState.Of(Runtime);
        pointer.Read(input);
        var at = input.PointerPosition;
        if (pointer.WentDown)
            return new PointerSample(PrimaryPointer.Id, PointerPhase.Down, at);
        if (pointer.WentUp)
            return new PointerSample(PrimaryPointer.Id, PointerPhase.Up, at);
        return pointer.IsHeld ? new PointerSample(PrimaryPointer.Id, PointerPhase.Move, at) : null;
    }

    private void Handle(in PointerSample touch)
    {
        switch (touch.Phase)
        {
            case PointerPhase.Down:
                OnBegin(touch.Position, touch.PointerId);
                break;
            case PointerPhase.Move:
                OnDrag(touch.Position, touch.PointerId);
                break;
            case PointerPhase.Up:
                OnComplete(touch.PointerId);
                break;
        }
    }

    private void OnBegin(Vector2 position, int finger)
    {
        if (UISystem.Of(Runtime).Pointers.IsOverUI(position))
            return;
        if (!JoystickScope.TryWorldToLocal(position, out var local))
            return;
        var area = IsFixedPosition ? JoystickBack : JoystickScope;
        if (!area.Contains(position))
            return;
        SetVisible(true);
        if (!IsFixedPosition)
        {
            var at = JoystickBack.LocalPosition;
            JoystickBack.AnchoredPosition += local - new Vector2(at.X, at.Y);
        }
        _stickCenterPosition = Stick.AnchoredPosition;
        _currentFingerId = finger;
    }

    private void OnDrag(Vector2 position, int finger)
    {
        if (finger != _currentFingerId || !JoystickBack.TryWorldToLocal(position, out var local))
            return;
        var offset = local - _stickCenterPosition;
        if (offset.Length() > StickRadius)
            offset = Vector2.Normalize(offset) * StickRadius;
        Stick.AnchoredPosition = offset;
        var v = offset / StickRadius;
        if (v.Length() <= DeathZone)
            v = Vector2.Zero;
        if (IsOnlyFrontierValues)
            v = v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;
        Input = v;
    }

    private void OnComplete(int finger)
    {
        if (finger != _currentFingerId)
            return;
        Stick.AnchoredPosition = _stickCenterPosition;
        _currentFingerId = -1;
        SetVisible(IsAlwaysVisible);
        Input = Vector2.Zero;
    }

    private void SetVisible(bool visible)
    {
        if (JoystickBack.Owner.GetComponent<Graphic>() is { } back)
            back.Enabled = visible;
        if (Stick.Owner.GetComponent<Graphic>() is { } stick)
            stick.Enabled = visible;
    }
}
