using Cordon.Engine.Loop;

namespace Tarvibase.RemoteConfigs.Firebase;

/// <summary>
/// Calls back once real time has run on by a number of seconds, whatever the time scale or an ad
/// does to game time. Checks once a frame through the main-thread queue, so a plain service needs
/// no scene object to host it.
/// </summary>
internal sealed class RealTimeDelay
{
    private readonly Runtime runtime;
    private readonly double dueAt;
    private readonly Action elapsed;
    private readonly Action check;

    private RealTimeDelay(Runtime runtime, double seconds, Action elapsed)
    {
        this.runtime = runtime;
        dueAt = runtime.Time.RealtimeSinceStartup + seconds;
        this.elapsed = elapsed;
        check = Check;
    }

    public static void Start(double seconds, Action elapsed)
    {
        var delay = new RealTimeDelay(Runtime.Current, seconds, elapsed);
        delay.runtime.MainThread.Post(delay.check);
    }

    private void Check()
    {
        // The same tolerance as the routines' waits, so the two clocks agree on a frame.
        if (runtime.Time.RealtimeSinceStartup + 1e-5 >= dueAt)
            elapsed();
        else
            runtime.MainThread.Post(check);
    }
}
