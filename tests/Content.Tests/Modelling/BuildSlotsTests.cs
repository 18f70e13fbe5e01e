using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class BuildSlotsTests
{
    [Fact]
    public async Task No_more_builds_run_at_once_than_there_are_slots_and_a_failed_one_frees_its_own()
    {
        var running = 0;
        var most = 0;
        using var hold = new ManualResetEventSlim();
        int Build(int id)
        {
            var now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);
            hold.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Decrement(ref running);
            return id == 0 ? throw new InvalidOperationException("a bad recipe") : id;
        }
        var builds = Enumerable
            .Range(0, 3 * BuildSlots.Count)
            .Select(id => BuildSlots.Run(() => Build(id)))
            .ToArray();
        // Let the first ones take their slots and the rest queue behind them.
        SpinWait.SpinUntil(() => Volatile.Read(ref running) > 0, TimeSpan.FromSeconds(10));
        await Task.Delay(50);
        hold.Set();
        await Assert.ThrowsAsync<InvalidOperationException>(() => builds[0]);
        var made = await Task.WhenAll(builds.Skip(1));

        Assert.Equal(Enumerable.Range(1, builds.Length - 1), made);
        Assert.InRange(most, 1, BuildSlots.Count);
        // Every slot is free again: as many builds as slots can all be running together.
        using var together = new Barrier(BuildSlots.Count);
        var again = Enumerable
            .Range(0, BuildSlots.Count)
            .Select(_ => BuildSlots.Run(() => together.SignalAndWait(TimeSpan.FromSeconds(30))))
            .ToArray();
        Assert.All(await Task.WhenAll(again), Assert.True);
    }

    private static void InterlockedMax(ref int most, int value)
    {
        var seen = Volatile.Read(ref most);
        while (value > seen && Interlocked.CompareExchange(ref most, value, seen) != seen)
            seen = Volatile.Read(ref most);
    }
}
