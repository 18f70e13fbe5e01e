using Cordon.Engine.Loop;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tweens;

/// <summary>
/// Plays one runtime's tweens: scaled and real-time ones after the frame's routines, physics ones
/// after each physics step. A tween made now waits in the queue for its clock's next update, so
/// nothing moves while a sequence is still being built.
/// </summary>
public sealed class TweenRunner : IDisposable
{
    private readonly TimeState time;
    private readonly List<Tween> queued = [];
    private readonly List<Tween>[] playing =
    [
        [],
        [],
        [],
    ];
    private double lastRealTime;

    private TweenRunner(Runtime runtime)
    {
        time = runtime.Time;
        lastRealTime = time.RealtimeSinceStartup;
        runtime.Hooks.Add(FramePhase.AfterRoutines, UpdateFrame);
        runtime.Hooks.Add(FramePhase.AfterFixedStep, UpdateStep);
    }

    public static TweenRunner Of(Runtime runtime) => runtime.System(static r => new TweenRunner(r));

    public static TweenRunner Current => Of(Runtime.Current);

    /// <summary>The ease of tweens made from now on that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens that are neither killed nor complete, waiting ones included.</summary>
    public int ActiveCount
    {
        get
        {
            var count = CountLive(queued);
            foreach (var list in playing)
                count += CountLive(list);
            return count;
        }
    }

    internal void Add(Tween tween) => queued.Add(tween);

    /// <summary>Applies <paramref name="act"/> to every top-level tween tagged so; returns how many.</summary>
    internal int ForEach(object key, bool byId, Action<Tween> act)
    {
        // Counts are taken first: tweens that the callbacks make meanwhile are not touched.
        var found = ForEach(queued, queued.Count, key, byId, act);
        foreach (var list in playing)
            found += ForEach(list, list.Count, key, byId, act);
        return found;
    }

    private static int ForEach(
        List<Tween> list,
        int count,
        object key,
        bool byId,
        Action<Tween> act
    )
    {
        var found = 0;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var tween = list[i];
            if (tween.IsKilled || tween.Parent is not null)
                continue;
            if (!Equals(byId ? tween.Id : tween.Target, key))
                continue;
            found++;
            act(tween);
        }
        return found;
    }

    private void UpdateFrame()
    {
        // Real time is read from the wall clock, which runs on while game time is halted.
        var now = time.RealtimeSinceStartup;
        var realDelta = now - lastRealTime;
        lastRealTime = now;
        Update(TweenClock.Scaled, time.DeltaTime);
        Update(TweenClock.Real, realDelta);
    }

    private void UpdateStep() => Update(TweenClock.Physics, time.DeltaTime);

    // Runs every frame for every tween: index loops and in-place compaction, so it allocates nothing.
    private void Update(TweenClock clock, double delta)
    {
        var list = playing[(int)clock];
        Admit(clock, list);
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = list[i];
            if (
                tween.IsKilled
                || tween.Parent is not null
                || tween.Clock != clock
                || tween.IsPaused
            )
                continue;
            if (tween.IsOrphaned)
                tween.End();
            else
                tween.Advance(delta);
        }
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (tween.IsKilled || tween.Parent is not null)
                continue;
            if (tween.Clock != clock)
                queued.Add(tween);
            else
                list[kept++] = tween;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private void Admit(TweenClock clock, List<Tween> list)
    {
        var kept = 0;
        for (var i = 0; i < queued.Count; i++)
        {
            var tween = queued[i];
            if (tween.IsKilled || tween.Parent is not null)
                continue;
            if (tween.Clock == clock)
                list.Add(tween);
            else
                queued[kept++] = tween;
        }
        queued.RemoveRange(kept, queued.Count - kept);
    }

    private static int CountLive(List<Tween> list)
    {
        var count = 0;
        foreach (var tween in list)
        {
            if (!tween.IsKilled && tween.Parent is null)
                count++;
        }
        return count;
    }

    public void Dispose()
    {
        queued.Clear();
        foreach (var list in playing)
            list.Clear();
    }
}
