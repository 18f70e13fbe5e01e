using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.UI.Flow;

/// <summary>
/// Named events that UI elements raise by key, each a list of callbacks made on first use, and a
/// jump of the flow to a node by name.
/// </summary>
public sealed class EventUIDispatcher : Component
{
    /// <summary>The callbacks of one key.</summary>
    public sealed class Handler
    {
        private Action? _callbacks;

        public void Raise() => _callbacks?.Invoke();

        public void Subscribe(Action callback) => _callbacks += callback;

        public void Unsubscribe(Action callback) => _callbacks -= callback;

        public static Handler operator +(Handler handler, Action callback)
        {
            handler.Subscribe(callback);
            return handler;
        }

        public static Handler operator -(Handler handler, Action callback)
        {
            handler.Unsubscribe(callback);
            return handler;
        }
    }

    private readonly Dictionary<string, Handler> _handlers = new(StringComparer.Ordinal);

    public required FlowController GraphController { get; init; }

    public Handler this[string key]
    {
        get => GetOrAdd(key);
        set => _handlers[key] = value;
    }

    public void OnEventCame(string key) => GetOrAdd(key).Raise();

    public void Subscribe(string key, Action callback) => GetOrAdd(key).Subscribe(callback);

    public void Unsubscribe(string key, Action callback)
    {
        if (_handlers.TryGetValue(key, out var handler))
            handler.Unsubscribe(callback);
    }

    public void GoToNode(string nodeName) => GraphController.GoTo(nodeName);

    /// <summary>Whether the key has a handler yet (reading the indexer makes one).</summary>
    public bool HasHandler(string key) => _handlers.ContainsKey(key);

    private Handler GetOrAdd(string key)
    {
        if (!_handlers.TryGetValue(key, out var handler))
        {
            handler = new Handler();
            _handlers[key] = handler;
        }
        return handler;
    }
}
