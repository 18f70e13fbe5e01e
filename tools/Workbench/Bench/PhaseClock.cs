using System.Diagnostics;
using Cordon.Engine.Loop;

namespace Cordon.Workbench.Bench;

/// <summary>
/// Times the drawing phase of each frame by hooks at its two ends, so drawing and simulation are
/// told apart in any host. The hooks are made once and read two timestamps: nothing allocates.
/// </summary>
public sealed class PhaseClock
{
    private long drawStarted;

    public PhaseClock(Runtime runtime)
    {
        runtime.Hooks.Add(FramePhase.Draw, BeginDraw, order: int.MinValue);
        runtime.Hooks.Add(FramePhase.Draw, EndDraw, order: int.MaxValue);
    }

    /// <summary>Timestamp ticks spent drawing in the last frame.</summary>
    public long DrawTicks { get; private set; }

#pragma warning disable RS0030 // The bench measures real time by definition; it is host code.
    public static long Now() => Stopwatch.GetTimestamp();
#pragma warning restore RS0030

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private void BeginDraw() => drawStarted = Now();

    private void EndDraw() => DrawTicks = Now() - drawStarted;
}
