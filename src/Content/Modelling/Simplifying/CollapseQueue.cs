namespace Cordon.Content.Modelling;

/// <summary>
/// The edges waiting to collapse, cheapest first. An edge is pushed again each time one of its
/// ends moves and its old entry stays behind, so the entries outnumber the edges several times
/// over by the end. A queue grown for them doubled its array twice or three times a surface, each
/// a new block on the large-object heap, and a body's or a gun's building left a few hundred
/// megabytes of them that forced full collections in the middle of a level's load. This one stays
/// at the size it starts with and, once full, drops the entries gone stale where they lie.
/// </summary>
public sealed class CollapseQueue(int capacity)
{
    private (Candidate Edge, double Cost)[] entries = new (Candidate, double)[
        Math.Max(capacity, 16)
    ];
    private int count;

    // How many entries it holds before dropping the stale ones. A queue kept for another surface
    // may have a longer array than that surface's queue would; when the stale entries are
    // dropped decides which of two equal edges goes first, so it must not depend on the array.
    private int limit = Math.Max(capacity, 16);

    public int Count => count;

    /// <summary>Empties the queue for another surface, as a new one of <paramref name="capacity"/> would be.</summary>
    public void Reset(int capacity)
    {
        count = 0;
        limit = Math.Max(capacity, 16);
        if (entries.Length < limit)
            entries = new (Candidate, double)[limit];
    }

    /// <param name="isCurrent">Whether an entry still stands for its edge as it is now.</param>
    public void Push(Candidate edge, double cost, Func<Candidate, bool> isCurrent)
    {
        if (count == limit)
            MakeRoom(isCurrent);
        var at = count++;
        while (at > 0)
        {
            var parent = (at - 1) >> 2;
            if (cost.CompareTo(entries[parent].Cost) >= 0)
                break;
            entries[at] = entries[parent];
            at = parent;
        }
        entries[at] = (edge, cost);
    }

    public bool TryPop(out Candidate edge, out double cost)
    {
        if (count == 0)
        {
            (edge, cost) = (default, 0);
            return false;
        }
        (edge, cost) = entries[0];
        if (--count > 0)
            SiftDown(0, entries[count]);
        return true;
    }

    private void MakeRoom(Func<Candidate, bool> isCurrent)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (isCurrent(entries[i].Edge))
                entries[kept++] = entries[i];
        count = kept;
        for (var i = (count - 2) >> 2; i >= 0; i--)
            SiftDown(i, entries[i]);
        // Nearly every entry current (the first pushes of an open surface): only then grow.
        if (count > limit * 3 / 4)
        {
            limit *= 2;
            if (entries.Length < limit)
                Array.Resize(ref entries, limit);
        }
    }

    // Four children a node: a shallower heap, whose sift down reads children lying side by side.
    private void SiftDown(int at, (Candidate Edge, double Cost) entry)
    {
        int first;
        while ((first = (at << 2) + 1) < count)
        {
            var least = first;
            var end = Math.Min(first + 4, count);
            for (var child = first + 1; child < end; child++)
                if (entries[child].Cost.CompareTo(entries[least].Cost) < 0)
                    least = child;
            if (entry.Cost.CompareTo(entries[least].Cost) <= 0)
                break;
            entries[at] = entries[least];
            at = least;
        }
        entries[at] = entry;
    }
}

/// <summary>
/// An edge's two ends and their stamps when it was pushed: a moved end makes it stale. The place to
/// collapse to is worked out again when the edge comes up rather than kept: the queue holds a few
/// entries for every face, and the place took as much room as the rest.
/// </summary>
public readonly record struct Candidate(int U, int V, int StampU, int StampV);
