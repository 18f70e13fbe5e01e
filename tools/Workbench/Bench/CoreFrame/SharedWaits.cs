using Cordon.Engine.Loop;
using Cordon.Engine.Routines;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>
/// One instance of each wait for all the scene's routines, made once: a routine that made its wait
/// at each yield would allocate every time it waits.
/// </summary>
public sealed class SharedWaits
{
    public WaitSeconds Quarter { get; } = new(0.25f);

    public WaitRealSeconds Tenth { get; } = new(0.1f);

    public WaitUntil EveryThirdFrame { get; } = new(static () => Time.FrameCount % 3 == 0);

    public WaitWhile OffTheFifthFrame { get; } = new(static () => Time.FrameCount % 5 != 0);

    public EveryFourthFrame Custom { get; } = new();

    /// <summary>Work that never ends, such as a store connection that never answers.</summary>
    public Task Pending { get; } = new TaskCompletionSource().Task;
}
