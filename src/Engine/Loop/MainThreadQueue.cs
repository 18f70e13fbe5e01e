using System.Collections.Concurrent;

namespace Cordon.Engine.Loop;

/// <summary>
/// Callbacks posted from any thread, run on the main thread at the start of the next frame's
/// update. Awaits on the main thread resume through it, so outside services' answers land in the
/// frame loop like everything else.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public void Post(Action action) => queue.Enqueue((static state => ((Action)state!)(), action));

    internal void Post(SendOrPostCallback callback, object? state) =>
        queue.Enqueue((callback, state));

    public int PendingCount => queue.Count;

    /// <summary>Runs what was posted before the call; what those post runs next frame.</summary>
    internal void Drain()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "a callback posted to the main thread");
            }
        }
    }
}

internal sealed class MainThreadContext(MainThreadQueue queue) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => queue.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new InvalidOperationException(
            "MainThreadContext->Send: the main thread never blocks on another"
        );

    public override SynchronizationContext CreateCopy() => this;
}
