namespace Cordon.Engine.Loop;

/// <summary>
/// Collects the young generation at the end of a quiet frame once more than half its allowance has
/// gone. A young collection costs what survives it, and what survives is what was just made: a
/// wave's zombies, a level's parked effects. Left to the allowance running out, that pause fell in
/// whichever frame allocated last, most often a busy one (a blast's deaths and sprays allocate a
/// few hundred kilobytes a frame), and doubled it. A quiet frame has the time for it.
/// </summary>
public sealed class QuietCollections
{
    /// <summary>A frame that allocated less than this on the main thread made nothing new.</summary>
    public const long QuietBytes = 16 * 1024;

    // The collector's own young allowance is some megabytes; it is learnt from each collection.
    private const long FirstAllowance = 6 * 1024 * 1024;

    private long allowance = FirstAllowance;
    private long frameStartBytes;
    private long collectedAtBytes;
    private int collections;

    private QuietCollections(Runtime runtime)
    {
        collections = GC.CollectionCount(0);
        collectedAtBytes = GC.GetAllocatedBytesForCurrentThread();
        frameStartBytes = collectedAtBytes;
        runtime.Hooks.Add(FramePhase.FrameEnd, AtFrameEnd, order: int.MaxValue);
    }

    /// <summary>Young collections this runtime asked for.</summary>
    public int Collected { get; private set; }

    public static QuietCollections Of(Runtime runtime) =>
        runtime.System(r => new QuietCollections(r));

    private void AtFrameEnd()
    {
        // The frames' own bytes: the warm-up's thread allocates much that dies at once.
        var total = GC.GetAllocatedBytesForCurrentThread();
        var thisFrame = total - frameStartBytes;
        var count = GC.CollectionCount(0);
        if (count != collections)
        {
            collections = count;
            collectedAtBytes = total;
            var young = GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[0].SizeBeforeBytes;
            if (young > 0)
                allowance = young;
        }
        else if (thisFrame < QuietBytes && total - collectedAtBytes > allowance / 2)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            Collected++;
            collectedAtBytes = total;
            collections = GC.CollectionCount(0);
        }
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }
}
