/*
 * Keeps click callbacks in the order they were added, duplicates included, and runs them in that
 * order.
 */
namespace Tarvik.DebugTool;

/// <summary>An authored list of click callbacks, a button's event list.</summary>
public sealed class DebugToolClickEvent
{
    private readonly List<Action> _listeners = [];

    public DebugToolClickEvent(params Action[] listeners) => _listeners.AddRange(listeners);

    public int Count => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void Invoke()
    {
        // Fixed before the loop, so a listener added by a callback waits for the next Invoke.
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
            _listeners[i]();
    }
}
