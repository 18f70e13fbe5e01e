/*
 * Holds no clock itself: each access goes to the TimeState of the calling thread's Runtime, and
 * throws when none runs there.
 */
namespace Cordon.Engine.Loop;

/// <summary>The clocks of the runtime that runs on this thread.</summary>
public static class Time
{
    private static TimeState State => Runtime.Current.Time;

    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        // The state raises NaN or anything below 0.0001 to 0.0001, so the value read back may
        // differ.
        set => State.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => State.TimeScale;
        // Negative or NaN is stored as 0, which stops scaled time.
        set => State.TimeScale = value;
    }

    /// <summary>
    /// Summed as double and narrowed only on reading, so float rounding does not build up over
    /// frames.
    /// </summary>
    public static float TimeSinceStart => (float)State.TimeSinceStart;

    public static float UnscaledTimeSinceStart => (float)State.UnscaledTimeSinceStart;

    public static float RealtimeSinceStartup => (float)State.RealtimeSinceStartup;

    public static float FixedTime => (float)State.FixedTime;

    public static int FrameCount => State.FrameCount;

    public static bool InFixedStep => State.InFixedStep;

    public static DateTime UtcNow => State.UtcNow;

    public static DateTime Now => State.Now;
}
