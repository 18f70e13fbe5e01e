namespace Tarvik.DebugTool;

/// <summary>
/// An authored list of callbacks, as a control's event list: a widget given one forwards its
/// control's notifications to it in place of its own list.
/// </summary>
public sealed class DebugToolEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public DebugToolEvent(params Action<T>[] listeners) => _listeners.AddRange(listeners);

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    // By index over a snapshot of the count: a listener added during the call waits for the next.
    public void Invoke(T value)
    {
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
            _listeners[i](value);
    }
}
