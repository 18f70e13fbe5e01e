/*
 * Drives BuildSlots from outside and checks what its callers can observe: how many builds run
 * together, which queued build goes next, and what HoldBack and Defer stop or let through. Most
 * tests park a build on a ManualResetEventSlim so that a slot stays taken while others queue, then
 * open the event and await the results. The short delays give a build that ought to stay waiting
 * the chance to start before a test checks that it has not.
 */
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

// Each test has a gate of its own: the game's shared one is busy with every other test's bodies.
public class BuildSlotsTests
{
    // Only ever waited out by a build that hangs: the background loops share their cores with
    // every other test's builds, which on a crowded machine can keep them waiting for half a minute.
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(2);

    [Fact]
    public async Task No_more_builds_run_at_once_than_there_are_slots_and_a_failed_one_frees_its_own()
    {
        var slots = new BuildSlots(2);
        var running = 0;
        var most = 0;
        using var hold = new ManualResetEventSlim();
        // Counts itself out before it throws, so the failed build leaves the running count as
        // right as the others do.
        int Build(int id)
        {
            var now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);
            hold.Wait(Deadline);
            Interlocked.Decrement(ref running);
            return id == 0 ? throw new InvalidOperationException("a bad recipe") : id;
        }
        // With a Count of 2 this makes 8 builds, ids 0 to 7, so the queue is several times deeper
        // than the slots.
        var builds = Enumerable
            .Range(0, 3 * slots.Count + 2)
            .Select(id => slots.Run(() => Build(id)))
            .ToArray();
        // Let the first ones take their slots and the rest queue behind them.
        SpinWait.SpinUntil(() => Volatile.Read(ref running) > 0, Deadline);
        // The spin ends at the first running build. While the event stays closed, any build
        // started beyond the slots would raise the peak during this delay.
        await Task.Delay(50);
        hold.Set();
        // Awaited apart from the rest, because WhenAll would throw its exception and give no
        // results.
        await Assert.ThrowsAsync<InvalidOperationException>(() => builds[0]);
        var made = await Task.WhenAll(builds.Skip(1)).WaitAsync(Deadline);

        // WhenAll returns results in the order of the tasks, not of finishing, so ids 1 upwards
        // can be compared directly.
        Assert.Equal(Enumerable.Range(1, builds.Length - 1), made);
        Assert.InRange(most, 1, slots.Count);
    }

    [Fact]
    public async Task A_build_something_waits_for_goes_before_ones_that_asked_earlier()
    {
        var slots = new BuildSlots(1);
        using var hold = new ManualResetEventSlim();
        var order = new List<string>();
        // The name is added when the build runs, not when it is asked for, so the list records the
        // order the slots chose.
        Task<int> Queued(string name, bool urgent) =>
            slots.Run(
                () =>
                {
                    lock (order)
                        order.Add(name);
                    return 0;
                },
                urgent
            );
        // Fills every slot, so that both named builds have to queue and the choice between them is
        // made only once the event opens.
        var holders = Enumerable
            .Range(0, slots.Count)
            .Select(_ => slots.Run(() => hold.Wait(Deadline)))
            .ToArray();
        var later = Queued("a second look", urgent: false);
        var first = Queued("a first look", urgent: true);
        await Task.Delay(50);
        hold.Set();
        await Task.WhenAll([.. holders, later, first]).WaitAsync(Deadline);

        Assert.Equal(["a first look", "a second look"], order);
    }

    [Fact]
    public async Task A_hold_lets_first_looks_through_and_the_rest_go_on_when_the_last_hold_ends()
    {
        var slots = new BuildSlots(1);
        var loading = slots.HoldBack();
        var nextLoad = slots.HoldBack();
        var secondLook = slots.Run(() => "a second look", urgent: false);
        Assert.Equal(
            "a first look",
            await slots.Run(() => "a first look", urgent: true).WaitAsync(Deadline)
        );
        loading.Dispose();
        // Ending the same hold twice must count once. If it counted twice, the two holds would
        // drop to none and the second look would start while nextLoad is still held.
        loading.Dispose();
        await Task.Delay(50);
        Assert.False(secondLook.IsCompleted);

        nextLoad.Dispose();
        Assert.Equal("a second look", await secondLook.WaitAsync(Deadline));
    }

    [Fact]
    public async Task A_deferral_lets_the_build_under_way_finish_and_first_looks_go_but_starts_no_other()
    {
        var slots = new BuildSlots(1);
        using var inFirstLoop = new ManualResetEventSlim();
        using var endFirstLoop = new ManualResetEventSlim();
        var underWay = slots.Run(
            () =>
            {
                Parallel.For(0, 1, BuildSlots.Loop(), _ => inFirstLoop.Set());
                endFirstLoop.Wait(Deadline);
                // Begins after Defer was called, and must still run: a deferral, unlike a hold,
                // doesn't stop a started build at its next loop.
                Parallel.For(0, 1, BuildSlots.Loop(), _ => { });
                return "the look under way";
            },
            urgent: false
        );
        // The build must be under way before Defer is called, or it could be deferred itself and
        // never reach its first loop.
        Assert.True(inFirstLoop.Wait(Deadline));
        var playing = slots.Defer();
        var queued = slots.Run(() => "a second look", urgent: false);
        endFirstLoop.Set();
        Assert.Equal("the look under way", await underWay.WaitAsync(Deadline));
        Assert.Equal(
            "a first look",
            await slots.Run(() => "a first look", urgent: true).WaitAsync(Deadline)
        );
        await Task.Delay(50);
        Assert.False(queued.IsCompleted);

        playing.Dispose();
        Assert.Equal("a second look", await queued.WaitAsync(Deadline));
    }

    [Fact]
    public async Task A_hold_stops_a_build_under_way_at_its_next_loop_and_first_looks_go_past_it()
    {
        var slots = new BuildSlots(1);
        using var inFirstLoop = new ManualResetEventSlim();
        using var endFirstLoop = new ManualResetEventSlim();
        var inSecondLoop = false;
        var secondLook = slots.Run(
            () =>
            {
                Parallel.For(
                    0,
                    1,
                    BuildSlots.Loop(),
                    _ =>
                    {
                        inFirstLoop.Set();
                        // Keeps the build inside its first loop until HoldBack has been called, so
                        // the second loop is sure to meet the hold.
                        endFirstLoop.Wait(Deadline);
                    }
                );
                Parallel.For(0, 1, BuildSlots.Loop(), _ => Volatile.Write(ref inSecondLoop, true));
                return "a second look";
            },
            urgent: false
        );
        Assert.True(inFirstLoop.Wait(Deadline));
        var loading = slots.HoldBack();
        endFirstLoop.Set();
        string[] firstLooks = ["a boy", "a girl"];
        // The one slot was taken by a build that is now stopped partway, so these finish only if
        // that build doesn't block them. Run is called without urgent here, and still goes past
        // the hold.
        Assert.Equal(
            firstLooks,
            await Task.WhenAll(firstLooks.Select(look => slots.Run(() => look))).WaitAsync(Deadline)
        );
        await Task.Delay(50);
        Assert.False(Volatile.Read(ref inSecondLoop));

        loading.Dispose();
        Assert.Equal("a second look", await secondLook.WaitAsync(Deadline));
    }

    // Each step blocks rather than spins, so a loop left on the shared pool would soon run on
    // more threads than the cap, however busy the machine. The build after it is a first look's,
    // which must not inherit the cap from a pool thread the other left behind.
    [Fact]
    public async Task A_build_nothing_waits_for_keeps_its_loops_however_deep_to_the_background_cores()
    {
        var slots = new BuildSlots(1);
        var running = 0;
        var most = 0;
        using var never = new ManualResetEventSlim();
        int Build()
        {
            // Makes 48 × 4 = 192 short steps. The inner Loop() is called on whichever thread runs
            // the outer step, so the cap has to be found there too.
            Parallel.For(
                0,
                48,
                BuildSlots.Loop(),
                _ =>
                    Parallel.For(
                        0,
                        4,
                        BuildSlots.Loop(),
                        _ =>
                        {
                            InterlockedMax(ref most, Interlocked.Increment(ref running));
                            never.Wait(TimeSpan.FromMilliseconds(5));
                            Interlocked.Decrement(ref running);
                        }
                    )
            );
            return 1;
        }

        Assert.Equal(1, await slots.Run(Build, urgent: false).WaitAsync(Deadline));
        Assert.InRange(most, 1, BuildSlots.BackgroundCores);
        var urgentScheduler = await slots
            .Run(() => BuildSlots.Loop().TaskScheduler, urgent: true)
            .WaitAsync(Deadline);
        Assert.Same(TaskScheduler.Default, urgentScheduler);
    }

    /// <summary>
    /// Raises most to value if it is larger, without a lock. CompareExchange returns what it found,
    /// so anything but seen means another thread got in first: with most at 3 and value 5, a
    /// rival's 4 leads to another try, while a rival's 6 ends the loop.
    /// </summary>
    private static void InterlockedMax(ref int most, int value)
    {
        var seen = Volatile.Read(ref most);
        while (value > seen && Interlocked.CompareExchange(ref most, value, seen) != seen)
            seen = Volatile.Read(ref most);
    }
}
