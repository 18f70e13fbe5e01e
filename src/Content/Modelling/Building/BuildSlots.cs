namespace Cordon.Content.Modelling;

/// <summary>
/// Lets big builds run one at a time: a figure's whole body, its far copy, its cut pieces. Each
/// already spreads over every core, and each holds its full-resolution surfaces and the
/// simplifier's queues until it ends, so a level that brought in new kinds with their second looks
/// made a dozen bodies side by side and the heap grew by some 300 MB for the seconds they took.
/// One after another they take about as long. What a first spawn waits for goes before what only
/// varies a crowd; otherwise builds take their turn in the order they asked, waiting off the pool
/// so no worker is held blocked. What only varies a crowd is made while the menu stands, spread
/// over fewer cores than a first look, leaving the main thread a core of its own; it is held back
/// while a level loads, and none starts while a level plays.
/// </summary>
public sealed class BuildSlots(int count)
{
    /// <summary>The game's own gate, one build at a time.</summary>
    public static BuildSlots Shared { get; } = new(1);

    /// <summary>How many cores a build nothing waits for spreads over: all but the main thread's and one more.</summary>
    public static int BackgroundCores { get; } = Math.Max(1, Environment.ProcessorCount - 2);

    // One scheduler for every loop of every such build: a loop's body hides the scheduler it runs
    // on from the loops it starts, so each names it through the options instead.
    private static readonly TaskScheduler BackgroundScheduler =
        new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            BackgroundCores
        ).ConcurrentScheduler;

    private static readonly ParallelOptions Background = new()
    {
        TaskScheduler = BackgroundScheduler,
    };

    private static readonly ParallelOptions Everywhere = new();

    // The gate whose build nothing waits for is running here.
    private static readonly AsyncLocal<BuildSlots?> building = new();

    // The lane a build was put on, for its loops.
    private static readonly AsyncLocal<ParallelOptions?> lane = new();

    /// <summary>
    /// Runs a build with its loops, nested ones too, on <paramref name="scheduler"/>: a build that
    /// should take only a few threads, started on them itself. A loop left to the options' default
    /// would spread over the whole pool, whatever scheduler its build ran on.
    /// </summary>
    public static T Within<T>(TaskScheduler scheduler, Func<T> build)
    {
        var outer = lane.Value;
        lane.Value = new ParallelOptions { TaskScheduler = scheduler };
        try
        {
            return build();
        }
        finally
        {
            lane.Value = outer;
        }
    }

    /// <summary>
    /// What a build's next loop runs under, nested ones too: every core, its lane's threads, or the
    /// background cores inside a build nothing waits for, which first waits out any hold on its
    /// gate. Asked afresh for each loop, so a hold stops such a build at its next loop instead of
    /// at its end: a body takes seconds on a busy machine, and the one under way when a load began
    /// took its workers through the whole load.
    /// </summary>
    public static ParallelOptions Loop()
    {
        if (building.Value is not { } slots)
            return lane.Value ?? Everywhere;
        // Blocks the few workers the build has for the length of the hold; the pool makes others.
        slots.unheld.Wait();
        return Background;
    }

    private readonly Lock gate = new();
    private readonly Queue<TaskCompletionSource> waitedFor = new();
    private readonly Queue<TaskCompletionSource> others = new();
    private readonly ManualResetEventSlim unheld = new(initialState: true);
    private int free = count;
    private int holds;
    private int defers;
    private int urgentRunning;

    public int Count { get; } = count;

    /// <param name="urgent">Something waits for it to be made: a kind's first look, which a spawn needs.</param>
    public async Task<T> Run<T>(Func<T> build, bool urgent = true)
    {
        await Take(urgent).ConfigureAwait(false);
        try
        {
            if (urgent)
                return await Task.Run(build).ConfigureAwait(false);
            return await Task
                .Factory.StartNew(
                    () =>
                    {
                        building.Value = this;
                        return build();
                    },
                    CancellationToken.None,
                    TaskCreationOptions.DenyChildAttach,
                    BackgroundScheduler
                )
                .ConfigureAwait(false);
        }
        finally
        {
            Give(urgent);
        }
    }

    /// <summary>
    /// Keeps builds nothing waits for from starting until the returned handle is disposed, as a
    /// level loads: those already running finish, first looks still go, and the rest wait their
    /// turn. Holds may overlap; the builds go on when the last is let go.
    /// </summary>
    public IDisposable HoldBack()
    {
        lock (gate)
        {
            holds++;
            unheld.Reset();
        }
        return new Release(LetGo);
    }

    /// <summary>
    /// Keeps builds nothing waits for from starting until the returned handle is disposed, as a
    /// level plays. Unlike <see cref="HoldBack"/> a build under way runs on to its end, so no
    /// half-made body keeps its surfaces through the level; first looks still go.
    /// </summary>
    public IDisposable Defer()
    {
        lock (gate)
            defers++;
        return new Release(EndDeferral);
    }

    private void EndDeferral()
    {
        List<TaskCompletionSource> going;
        lock (gate)
        {
            defers--;
            going = Serve();
        }
        foreach (var next in going)
            next.SetResult();
    }

    private void LetGo()
    {
        List<TaskCompletionSource> going;
        lock (gate)
        {
            if (--holds > 0)
                return;
            unheld.Set();
            going = Serve();
        }
        foreach (var next in going)
            next.SetResult();
    }

    private Task Take(bool isUrgent)
    {
        lock (gate)
        {
            if (Goes(isUrgent))
            {
                Started(isUrgent);
                return Task.CompletedTask;
            }
            // Run asynchronously, so the build that hands its slot over does not run the next one's
            // waiting inside its own finally.
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (isUrgent ? waitedFor : others).Enqueue(turn);
            return turn.Task;
        }
    }

    private void Give(bool wasUrgent)
    {
        List<TaskCompletionSource> going;
        lock (gate)
        {
            free++;
            if (wasUrgent)
                urgentRunning--;
            going = Serve();
        }
        foreach (var next in going)
            next.SetResult();
    }

    // A held build may have stopped with its slot, so while held, first looks count only
    // themselves against the slots and go past it.
    private bool Goes(bool isUrgent) =>
        holds > 0 ? isUrgent && urgentRunning < Count : free > 0 && (isUrgent || defers == 0);

    private void Started(bool isUrgent)
    {
        free--;
        if (isUrgent)
            urgentRunning++;
    }

    private List<TaskCompletionSource> Serve()
    {
        var going = new List<TaskCompletionSource>();
        while (true)
        {
            var isUrgent = waitedFor.Count > 0 && Goes(true);
            if (!isUrgent && (others.Count == 0 || !Goes(false)))
                return going;
            going.Add((isUrgent ? waitedFor : others).Dequeue());
            Started(isUrgent);
        }
    }

    private sealed class Release(Action letGo) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
                letGo();
        }
    }
}
