using Cordon.Engine.Objects;

namespace Tarvik.Lifecycle;

/// <summary>Where outside services post their callbacks: they run on the main thread in a later frame.</summary>
public sealed class MainThreadDispatcher : Component
{
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Runtime.MainThread.Post(action);
    }
}
