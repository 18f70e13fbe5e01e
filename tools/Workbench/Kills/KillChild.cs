using Cordon.Engine.Diagnostics;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage.Preferences;
using Cordon.Workbench.Autoplay;
using Cordon.Workbench.Monkey;

namespace Cordon.Workbench.Kills;

/// <summary>
/// The game that is killed: it starts on the folder, says what it loaded, and lets the bot play on,
/// saying every state of the currency, guns and levels it holds at the end of a frame or at a
/// waited flush, the only moments the store hands its values to the writer. It runs until it is
/// killed.
/// </summary>
public static class KillChild
{
    public const string Loaded = "loaded ";
    public const string Holds = "holds ";
    public const string Error = "error ";

    public static int Run(string dataFolder, ulong seed, DateTime startUtc, TextWriter output)
    {
        MonkeyRun.MakeMeshes();
        using var host = MonkeyRun.Start(dataFolder, seed, startUtc);
        var store = PreferenceStore.Of(host.Runtime);
        var last = SavedState.Of(store);
        output.WriteLine(Loaded + last);
        output.Flush();
        var errors = 0;
        host.Runtime.Logger.AddSink(entry =>
        {
            if (entry.Level != LogLevel.Error)
                return;
            errors++;
            output.WriteLine(Error + entry.Message.ReplaceLineEndings(" "));
            output.Flush();
        });
        void Say()
        {
            var now = SavedState.Of(store);
            if (now == last)
                return;
            last = now;
            output.WriteLine(Holds + now);
            output.Flush();
        }
        host.Runtime.Hooks.Add(FramePhase.FrameEnd, Say, order: int.MinValue);
        // A waited flush (a purchase, quitting) writes part way through a frame, and a kill can
        // land before the frame ends; what the game vouches for there is a state it held.
        store.FlushingAndWaiting += Say;
        var run = new AutoplayRun(level: null, all: true);
        var (bot, referee) = run.Attach(
            host.Runtime,
            new InputHand(InputState.Of(host.Runtime)),
            seed,
            TextWriter.Null
        );
        // Past the repeat funnel, or stalled, the game goes on only to be killed.
        host.RunUntil(() => errors > 0, int.MaxValue);
        bot.Lift();
        foreach (var error in referee.Errors)
            host.Logged.Expect(error);
        return errors > 0 ? 1 : 0;
    }
}
