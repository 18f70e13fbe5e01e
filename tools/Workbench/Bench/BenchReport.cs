namespace Cordon.Workbench.Bench;

/// <summary>One scene's figures, printed as one JSON line.</summary>
public sealed record BenchReport(
    string Scene,
    string Tier,
    ulong Seed,
    int Frames,
    int Objects,
    int FrameCallbacks,
    int WaitingRoutines,
    int Tweens,
    double FrameMsMedian,
    double FrameMsP99,
    double SimulationMsMedian,
    double SimulationMsP99,
    double DrawingMsMedian,
    double DrawingMsP99,
    long BytesAllocatedPerFrame,
    int Draws,
    int Triangles,
    long PeakMemoryBytes,
    bool Passed
);
