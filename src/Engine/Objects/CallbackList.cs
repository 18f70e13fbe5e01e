namespace Cordon.Engine.Objects;

/// <summary>
/// An ordered set that may change while it is walked: removals leave a hole (a null entry) until the
/// next compaction, additions are walked from the next pass. Walking allocates nothing.
/// </summary>
public sealed class CallbackList<T>
    where T : class
{
    private readonly List<T?> items = [];
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    private int holes;
    private int walking;

    public int Count => items.Count;

    public int LiveCount => items.Count - holes;

    public T? this[int index] => items[index];

    public bool Contains(T item) => slots.ContainsKey(item);

    public void Add(T item)
    {
        if (!slots.TryAdd(item, items.Count))
            return;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!slots.Remove(item, out var slot))
            return;
        items[slot] = null;
        holes++;
        // Compacting on every removal made tearing down a scene quadratic; half holes keeps it linear.
        if (walking == 0 && holes * 2 > items.Count)
            Compact();
    }

    public void BeginWalk() => walking++;

    public void EndWalk()
    {
        walking--;
        if (walking == 0 && holes > 0)
            Compact();
    }

    public void Clear()
    {
        if (walking > 0)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] is not null)
                {
                    items[i] = null;
                    holes++;
                }
            }
            slots.Clear();
            return;
        }
        items.Clear();
        slots.Clear();
        holes = 0;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item is null)
                continue;
            items[write] = item;
            slots[item] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
