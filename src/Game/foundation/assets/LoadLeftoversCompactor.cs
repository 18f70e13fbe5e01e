using _project.Game;
using _project.Player.Actor;
using Cordon.Engine.Injection;

namespace Tarvik.Assets;

/// <summary>
/// Closes up what a level's load left in the heap, as its last loading frame ends and before its
/// first played one. A load that meets a new kind or gun builds its models in a gigabyte or more of
/// passing arrays; the collector kept the room they had passed through committed all level long,
/// some 60 to 90 MB beside what the level really holds, and that sat on top of the renderer's own
/// copies at the run's highest memory. The loading screen still stands over the held frame.
/// </summary>
/// <remarks>
/// It closes up before a load's building starts too, when the menu made as much: the gun the
/// shop's lesson unlocks and the kinds' other looks are built while the menu stands, and the next
/// load built on top of what they left, 210 to 260 MB committed for a heap of 130 to 150; the
/// second level's load climbed from there to the run's highest memory. Closed up at the press
/// instead, it ran while that gun was still being made, and the gun's leftovers stayed. The
/// loading screen stands over the held frame.
/// </remarks>
public sealed class LoadLeftoversCompactor(
    GameLevelLoaderController? loader = null,
    UnusedAssetsReleaser? releaser = null
) : IInitializable, IDisposable
{
    /// <summary>
    /// A load that, with what was made since the heap was last closed up, made less than this
    /// came from the caches: it left too little to be worth holding a frame for.
    /// </summary>
    public const long WorthCompacting = 128L * 1024 * 1024;

    // Counted from the last closing up, not from the load's start: the shop builds a gun bought
    // between levels for its preview, and the load after it, finding the gun made, made too
    // little on its own and left the gun's passing arrays committed all the next level. The
    // release of an unloaded level closes up too, so a load straight after it has nothing to do.
    private long allocatedAtLastCompaction;

    // The same for every closing up in the process: the content warm-up's lands before the first
    // load, and a second one there had next to nothing to move.
    private static long allocatedAtLastCloseUp;

    /// <summary>Closings up since start, at a load's start or end.</summary>
    public int Compactions { get; private set; }

    public void Initialize()
    {
        // A scene that loads no level has nothing to close up after.
        if (loader is null)
            return;
        allocatedAtLastCompaction = GC.GetTotalAllocatedBytes();
        loader.LevelBuildStarting += CloseUpIfWorth;
        loader.LevelLoaded += OnLevelLoaded;
        if (releaser is not null)
            releaser.Released += OnReleased;
    }

    public void Dispose()
    {
        if (loader is null)
            return;
        loader.LevelBuildStarting -= CloseUpIfWorth;
        loader.LevelLoaded -= OnLevelLoaded;
        if (releaser is not null)
            releaser.Released -= OnReleased;
    }

    private void OnLevelLoaded(ILevelConfig level) => CloseUpIfWorth();

    private void OnReleased() => allocatedAtLastCompaction = GC.GetTotalAllocatedBytes();

    private void CloseUpIfWorth()
    {
        var since = Math.Max(allocatedAtLastCompaction, Volatile.Read(ref allocatedAtLastCloseUp));
        if (GC.GetTotalAllocatedBytes() - since < WorthCompacting)
            return;
        CloseUp();
        Compactions++;
        allocatedAtLastCompaction = GC.GetTotalAllocatedBytes();
    }

    /// <summary>
    /// Collects everything, closes the heap up and hands the emptied room back to the system. It
    /// holds every thread for as long as the live heap takes to move: call it only where nothing
    /// is being played.
    /// </summary>
    public static void CloseUp()
    {
        // Aggressive also hands the emptied regions back at once; a plain compaction gave them
        // back a few megabytes at a time over the first minute of the fight.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Volatile.Write(ref allocatedAtLastCloseUp, GC.GetTotalAllocatedBytes());
    }
}
