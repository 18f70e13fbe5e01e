using Cordon.Engine.Loop;
using Cordon.Engine.Storage;

namespace Cordon.StandIns;

/// <summary>
/// What every stand-in shares: its settings, the journal and a way to answer later, as a real
/// service answers from its own thread into a later frame.
/// </summary>
public sealed class StandInServices
{
    private readonly List<(double At, int AskedFrame, Action Run)> due = [];
    private readonly Runtime runtime;

    public StandInServices(Runtime runtime, StandInSettings? settings = null)
    {
        this.runtime = runtime;
        Folder = DataFolder.Of(runtime).Services;
        Settings = settings ?? StandInSettings.Load(Folder);
        Journal = new ServiceJournal(Folder);
        runtime.Hooks.Add(FramePhase.BeforeInput, RunDue);
        // Every line reaches the file before the game's folder is given up.
        runtime.TearingDown += Journal.Dispose;
    }

    public string Folder { get; }

    public string StateFolder => Path.Combine(Folder, "state");

    public StandInSettings Settings { get; }

    public ServiceJournal Journal { get; }

    /// <summary>Runs <paramref name="answer"/> after <paramref name="realSeconds"/>, never in the calling frame.</summary>
    public void Later(float realSeconds, Action answer)
    {
        var at = runtime.Time.RealtimeSinceStartup + Math.Max(0, realSeconds);
        due.Add((at, runtime.Time.FrameCount, answer));
    }

    // Due answers run in the order they were asked for; one that is asked for meanwhile waits a frame.
    private void RunDue()
    {
        if (due.Count == 0)
            return;
        var now = runtime.Time.RealtimeSinceStartup;
        var frame = runtime.Time.FrameCount;
        var count = due.Count;
        for (var i = 0; i < count; i++)
        {
            var (at, askedFrame, run) = due[i];
            if (at > now || askedFrame >= frame)
                continue;
            due[i] = (double.MaxValue, askedFrame, run);
            try
            {
                run();
            }
            catch (Exception exception)
            {
                Cordon.Engine.Diagnostics.Log.Exception(exception, "StandInServices->RunDue");
            }
        }
        due.RemoveAll(static d => d.At == double.MaxValue);
    }
}
