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
public sealed class LoadLeftoversCompactor(GameLevelLoaderController? loader = null)
    : IInitializable,
        IDisposable
{
    /// <summary>
    /// A load that, with what was made since the heap was last closed up, made less than this
    /// came from the caches: it left too little to be worth holding a frame for.
    /// </summary>
    public const long WorthCompacting = 128L * 1024 * 1024;

    // Counted from the last closing up, not from the load's start: the shop builds a gun bought
    // between levels for its preview, and the load after it, finding the gun made, made too
    // little on its own and left the gun's passing arrays committed all the next level.
    private long allocatedAtLastCompaction;

    /// <summary>Loads closed up since start.</summary>
    public int Compactions { get; private set; }

    public void Initialize()
    {
        // A scene that loads no level has nothing to close up after.
        if (loader is null)
            return;
        allocatedAtLastCompaction = GC.GetTotalAllocatedBytes();
        loader.LevelLoaded += OnLevelLoaded;
    }

    public void Dispose()
    {
        if (loader is null)
            return;
        loader.LevelLoaded -= OnLevelLoaded;
    }

    private void OnLevelLoaded(ILevelConfig level)
    {
        if (GC.GetTotalAllocatedBytes() - allocatedAtLastCompaction < WorthCompacting)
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
    public static void CloseUp() =>
        // Aggressive also hands the emptied regions back at once; a plain compaction gave them
        // back a few megabytes at a time over the first minute of the fight.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
