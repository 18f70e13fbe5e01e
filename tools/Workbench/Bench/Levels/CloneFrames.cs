using Cordon.Content.Enemies;
using Cordon.Engine.Loop;
using Cordon.Engine.Pools;

namespace Cordon.Workbench.Bench.Levels;

/// <summary>
/// The frames in which a zombie pool had to make a clone, and the slowest of them: what a level
/// pays for meeting a kind whose parked clones were let go after an earlier level.
/// </summary>
public sealed class CloneFrames
{
    private readonly Runtime runtime;
    private long frameStarted = PhaseClock.Now();
    private int lastClones = -1;

    public CloneFrames(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Hooks.Add(FramePhase.FrameEnd, EndFrame, order: int.MaxValue);
    }

    /// <summary>Frames that made a zombie clone since the last <see cref="Take"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The slowest of them, in milliseconds of the whole frame, bot and all.</summary>
    public double SlowestMs { get; private set; }

    public (int Count, double SlowestMs) Take()
    {
        var taken = (Count, Math.Round(SlowestMs, 2));
        Count = 0;
        SlowestMs = 0;
        return taken;
    }

    private void EndFrame()
    {
        var now = PhaseClock.Now();
        var ms = PhaseClock.Milliseconds(now - frameStarted);
        frameStarted = now;
        var clones = Clones();
        // Made counts only grow; a trim lowers the pools' count, so the figure is re-based.
        if (lastClones >= 0 && clones > lastClones)
        {
            Count++;
            SlowestMs = Math.Max(SlowestMs, ms);
        }
        lastClones = clones;
    }

    private int Clones()
    {
        var pools = ObjectPools.Of(runtime);
        var count = 0;
        foreach (var kind in ZombieKinds.All)
        {
            if (pools.TryGetPool(ZombieCatalogue.TemplateOf(kind.Id), out var pool))
                count += pool.Count;
        }
        return count;
    }
}
