namespace Cordon.Engine.Diagnostics;

/// <summary>Weak holds on what was made, so counting keeps nothing alive.</summary>
public sealed class LiveSet
{
    private readonly Lock gate = new();
    private readonly List<WeakReference> made = [];

    /// <summary>Those still reachable; only true after a full, blocking collection.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                made.RemoveAll(held => !held.IsAlive);
                return made.Count;
            }
        }
    }

    /// <summary>Those still reachable, held strongly only by the returned list.</summary>
    public List<object> Alive()
    {
        lock (gate)
        {
            var alive = new List<object>(made.Count);
            foreach (var held in made)
            {
                if (held.Target is { } item)
                    alive.Add(item);
            }
            return alive;
        }
    }

    internal void Add(object item)
    {
        lock (gate)
            made.Add(new WeakReference(item));
    }
}
