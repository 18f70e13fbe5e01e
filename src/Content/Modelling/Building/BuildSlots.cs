namespace Cordon.Content.Modelling;

/// <summary>
/// Lets only a few big builds run at a time: a figure's whole body, its far copy, its cut pieces.
/// Each already spreads over every core, and each holds its full-resolution surfaces and the
/// simplifier's queues until it ends, so a level that brought in new kinds with their second looks
/// made a dozen bodies side by side and the heap grew by some 300 MB for the seconds they took.
/// One after another they take little longer. The rest wait their turn in the order they asked,
/// off the pool, so no worker is held blocked while it waits.
/// </summary>
public static class BuildSlots
{
    public const int Count = 2;

    private static readonly SemaphoreSlim free = new(Count, Count);

    public static async Task<T> Run<T>(Func<T> build)
    {
        await free.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Run(build).ConfigureAwait(false);
        }
        finally
        {
            free.Release();
        }
    }
}
