using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class CollapseQueueTests
{
    [Fact]
    public void A_full_queue_drops_only_stale_entries_and_still_gives_the_cheapest_first()
    {
        var stale = new HashSet<Candidate>();
        var current = new List<(Candidate Edge, double Cost)>();
        var queue = new CollapseQueue(16);
        for (var i = 0; i < 500; i++)
        {
            var edge = new Candidate(i, i + 1, 0, 0);
            // Costs in no order, many of them equal.
            var cost = i * 37 % 41 / 4.0;
            queue.Push(edge, cost, e => !stale.Contains(e));
            // Every third edge goes stale once pushed, as when one of its ends moves.
            if (i % 3 == 0)
                stale.Add(edge);
            else
                current.Add((edge, cost));
        }

        var popped = new List<(Candidate Edge, double Cost)>();
        while (queue.TryPop(out var edge, out var cost))
            popped.Add((edge, cost));

        Assert.Equal(popped.OrderBy(p => p.Cost).Select(p => p.Cost), popped.Select(p => p.Cost));
        Assert.Subset(popped.ToHashSet(), current.ToHashSet());
        Assert.True(popped.Count < 500, "the queue never made room by dropping stale entries");
    }

    [Fact]
    public void A_queue_emptied_for_a_smaller_surface_gives_its_edges_as_a_new_one_would()
    {
        // When the stale entries are dropped decides which of two equal edges comes first, so a
        // queue kept from a larger surface must drop them where a new one of the size would.
        static List<Candidate> Run(CollapseQueue queue)
        {
            var stale = new HashSet<Candidate>();
            for (var i = 0; i < 200; i++)
            {
                var edge = new Candidate(i, i + 1, 0, 0);
                queue.Push(edge, i * 37 % 41 / 4.0, e => !stale.Contains(e));
                if (i % 3 == 0)
                    stale.Add(edge);
            }
            var popped = new List<Candidate>();
            while (queue.TryPop(out var edge, out _))
                popped.Add(edge);
            return popped;
        }
        var kept = new CollapseQueue(4096);
        Run(kept);
        kept.Reset(16);

        Assert.Equal(Run(new CollapseQueue(16)), Run(kept));
    }
}
