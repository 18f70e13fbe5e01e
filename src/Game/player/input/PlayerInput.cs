using System.Numerics;
using Cordon.Engine.Injection;
using Tarvik.Lifecycle;

namespace _project.Player.Input;

/// <summary>
/// The fingers down on the touch panel. Every tracked finger gets exactly one touch-up, also when
/// the panel goes away or the application loses focus.
/// </summary>
public sealed class PlayerInput(
    UIPlayerInputView view,
    PlayerInputModel model,
    LifecycleEventsHandler lifecycle
) : IInitializable, IDisposable
{
    public delegate void TouchDelegate(PlayerInputTouchData data);

    public delegate void TouchDragDelegate(PlayerInputDragData data);

    private readonly Dictionary<int, Vector2> _activeTouches = [];

    // Lifting all fingers must not allocate, and handlers may touch the table meanwhile, or lift
    // the fingers again themselves (a touch-up that takes the panel away): each lifting borrows
    // its own list.
    private readonly Stack<List<int>> _breakLists = new();

    public event Action? Disabled;

    public event TouchDelegate? TouchUpped;

    public event TouchDelegate? TouchDowned;

    public event TouchDragDelegate? TouchDragged;

    public float Sensitivity => model.Sensitivity;

    public void Initialize()
    {
        view.PointerDown += OnTouchDown;
        view.PointerUp += OnTouchUp;
        view.Drag += OnDrag;
        view.Disabled += OnViewDisabled;
        lifecycle.ApplicationFocusChanged += OnApplicationFocus;
    }

    public void Dispose()
    {
        view.PointerDown -= OnTouchDown;
        view.PointerUp -= OnTouchUp;
        view.Drag -= OnDrag;
        view.Disabled -= OnViewDisabled;
        lifecycle.ApplicationFocusChanged -= OnApplicationFocus;
    }

    public void BreakCurrentTouches()
    {
        var fingers = _breakLists.Count > 0 ? _breakLists.Pop() : [];
        fingers.AddRange(_activeTouches.Keys);
        try
        {
            for (var i = fingers.Count - 1; i >= 0; i--)
            {
                var finger = fingers[i];
                if (_activeTouches.TryGetValue(finger, out var position))
                    OnTouchUp(new PlayerInputTouchData(finger, position));
            }
        }
        finally
        {
            fingers.Clear();
            _breakLists.Push(fingers);
        }
        _activeTouches.Clear();
    }

    private void OnTouchDown(PlayerInputTouchData data)
    {
        if (_activeTouches.ContainsKey(data.FingerId))
            OnTouchUp(data);
        _activeTouches[data.FingerId] = data.TouchPosition;
        TouchDowned?.Invoke(data);
    }

    private void OnTouchUp(PlayerInputTouchData data)
    {
        if (!_activeTouches.Remove(data.FingerId))
            return;
        TouchUpped?.Invoke(data);
    }

    private void OnDrag(PlayerInputDragData data)
    {
        if (!_activeTouches.ContainsKey(data.FingerId))
            return;
        _activeTouches[data.FingerId] = data.TouchPosition;
        TouchDragged?.Invoke(data);
    }

    private void OnViewDisabled()
    {
        BreakCurrentTouches();
        Disabled?.Invoke();
    }

    private void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            BreakCurrentTouches();
    }
}
