namespace Cordon.Engine.Loop;

/// <summary>
/// The runtime's clocks. Game time is scaled and capped; real time follows the host; the date is
/// the host's start date plus real time, so a headless run replays the same dates.
/// </summary>
public sealed class TimeState
{
    /// <summary>Physics never steps in less; a smaller fixed step is raised to it.</summary>
    public const float MinimumFixedDeltaTime = 0.0001f;

    private float fixedDeltaTime = 0.02f;
    private float timeScale = 1f;
    private double fixedAccumulator;
    private float frameDeltaTime;
    private bool halted;

    internal TimeState(DateTime startUtc) => StartUtc = startUtc;

    public DateTime StartUtc { get; }

    public DateTime UtcNow => StartUtc.AddSeconds(RealtimeSinceStartup);

    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Scaled seconds of this frame; the fixed step while a physics step runs.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : frameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, at the beginning of this frame.</summary>
    public double TimeSinceStart { get; private set; }

    public double UnscaledTimeSinceStart { get; private set; }

    public double RealtimeSinceStartup { get; private set; }

    public double FixedTime { get; private set; }

    public int FrameCount { get; private set; }

    public int FixedStepCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>Caps one frame's scaled time, so a long frame runs a bounded number of physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set =>
            fixedDeltaTime =
                float.IsNaN(value) || value < MinimumFixedDeltaTime ? MinimumFixedDeltaTime : value;
    }

    /// <summary>
    /// Game time stops (a full-screen ad) while real time runs on. Focus loss halts it apart, so
    /// regaining focus during an ad does not set the game going under the ad.
    /// </summary>
    public bool IsHalted
    {
        get => halted || FocusLost;
        set => halted = value;
    }

    internal bool FocusLost { get; set; }

    internal void BeginFrame(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta))
            realDelta = 0;
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        if (IsHalted)
        {
            UnscaledDeltaTime = 0;
            frameDeltaTime = 0;
            return;
        }
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTimeSinceStart += realDelta;
        frameDeltaTime = MathF.Min(UnscaledDeltaTime, MaximumDeltaTime) * timeScale;
        TimeSinceStart += frameDeltaTime;
        fixedAccumulator += frameDeltaTime;
    }

    /// <summary>True while another physics step is due this frame.</summary>
    internal bool TryBeginFixedStep()
    {
        // A small epsilon keeps 0.02 s frames from missing a step to rounding.
        if (fixedAccumulator + 1e-7 < fixedDeltaTime)
            return false;
        fixedAccumulator -= fixedDeltaTime;
        FixedTime += fixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
