namespace Cordon.Content.Sounds;

/// <summary>
/// Float buffers lent out while a long piece renders and taken back when a note is done, so its
/// hundreds of notes and layers reuse a handful of arrays instead of each leaving its own on the
/// large object heap. Lending works only inside an open scope, on the thread that opened it or
/// entered it; elsewhere a buffer is simply made, and left to the collector as before. A lent buffer holds
/// whatever was in it last: it is for rendering into, which writes every sample.
/// </summary>
internal sealed class Scratch : IDisposable
{
    [ThreadStatic]
    private static Scratch? open;

    private readonly Scratch? outer;
    private readonly List<float[]> free = [];

    private Scratch(Scratch? outer) => this.outer = outer;

    /// <summary>Opens a scope on this thread; its buffers go to the collector when it is disposed.</summary>
    public static Scratch Open() => open = new Scratch(open);

    /// <summary>
    /// A scope bound to no thread, for one of several workers: entered around each piece it
    /// renders, on whichever thread runs that piece, and never by two at once.
    /// </summary>
    public static Scratch Apart() => new(null);

    /// <summary>Makes this the scope of the calling thread until the result is disposed.</summary>
    public Entered Enter()
    {
        var previous = open;
        open = this;
        return new Entered(previous);
    }

    /// <summary>A buffer at least <paramref name="length"/> long: the smallest one free, or a new one.</summary>
    public static float[] Lend(int length)
    {
        var scope = open;
        if (scope is null)
            return new float[length];
        var best = -1;
        for (var i = 0; i < scope.free.Count; i++)
            if (
                scope.free[i].Length >= length
                && (best < 0 || scope.free[i].Length < scope.free[best].Length)
            )
                best = i;
        if (best < 0)
            return new float[length];
        var buffer = scope.free[best];
        scope.free.RemoveAt(best);
        return buffer;
    }

    /// <summary>Takes a lent buffer back; outside a scope it is the collector's.</summary>
    public static void TakeBack(float[] buffer) => open?.free.Add(buffer);

    public void Dispose()
    {
        if (open == this)
            open = outer;
        free.Clear();
    }

    /// <summary>Puts back the scope the thread had before <see cref="Enter"/>.</summary>
    public readonly struct Entered(Scratch? previous) : IDisposable
    {
        public void Dispose() => open = previous;
    }
}
