namespace Cordon.Content.Modelling;

/// <summary>
/// Lets big builds run one at a time: a figure's whole body, its far copy, its cut pieces. Each
/// already spreads over every core, and each holds its full-resolution surfaces and the
/// simplifier's queues until it ends, so a level that brought in new kinds with their second looks
/// made a dozen bodies side by side and the heap grew by some 300 MB for the seconds they took.
/// One after another they take about as long. What a first spawn waits for goes before what only
/// varies a crowd; otherwise builds take their turn in the order they asked, waiting off the pool
/// so no worker is held blocked.
/// </summary>
public sealed class BuildSlots(int count)
{
    /// <summary>The game's own gate, one build at a time.</summary>
    public static BuildSlots Shared { get; } = new(1);

    private readonly Lock gate = new();
    private readonly Queue<TaskCompletionSource> waitedFor = new();
    private readonly Queue<TaskCompletionSource> others = new();
    private int free = count;

    public int Count { get; } = count;

    /// <param name="urgent">Something waits for it to be made: a kind's first look, which a spawn needs.</param>
    public async Task<T> Run<T>(Func<T> build, bool urgent = true)
    {
        await Take(urgent).ConfigureAwait(false);
        try
        {
            return await Task.Run(build).ConfigureAwait(false);
        }
        finally
        {
            Give();
        }
    }

    private Task Take(bool isUrgent)
    {
        lock (gate)
        {
            if (free > 0)
            {
                free--;
                return Task.CompletedTask;
            }
            // Run asynchronously, so the build that hands its slot over does not run the next one's
            // waiting inside its own finally.
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (isUrgent ? waitedFor : others).Enqueue(turn);
            return turn.Task;
        }
    }

    private void Give()
    {
        TaskCompletionSource? next;
        lock (gate)
        {
            if (!waitedFor.TryDequeue(out next) && !others.TryDequeue(out next))
            {
                free++;
                return;
            }
        }
        next.SetResult();
    }
}
