/*
 * Builds everything the intro's controller needs and records what comes out of it, so tests can
 * steer a clip without decoding one. IntroStage wires the controller to a FakeVideoPlayer,
 * collects its events in Heard and the UI signals in Signals, and shows the view when the cutscene
 * signal passes. Tests call Start and move the fake through preparation, playback or failure,
 * running host frames in between.
 */
using System.Collections;
using _project.Game.Intro;
using Cordon.Content.Tuning;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Foundation;
using Tarvibase.Analytics;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.LevelRun.Intro;

/// <summary>
/// The intro's controller on a headless host with its real screen, prefs and remote switches
/// over the game's defaults; only the clip player is a stand-in, told how its preparation goes.
/// </summary>
internal sealed class IntroStage : IDisposable
{
    public IntroStage(IReadOnlyDictionary<string, string>? remote = null)
    {
        Host = GameHost.Start();
        _ = new Analytic([]);
        // Subscribed before the controller exists, so signals it sends from its first call onwards
        // are recorded.
        UISignals.Of(Host.Runtime).Sent += OnSignal;
        var feat = new RemoteConfigStorageManager(
            CutSceneRemoteConfigs.RemoteConfigsKeys.Id,
            RemoteDefaults.Consumer(CutSceneRemoteConfigs.RemoteConfigsKeys.Id).Default,
            new RemoteConfigsStateProvider()
        );
        // Remote values are applied before the controller is built on them; null leaves the game's
        // defaults in force.
        if (remote is not null)
            feat.SetConfigs(EStoragesState.Default, remote);
        View = IntroScreen.Build();
        Controller = new CutSceneController(
            View,
            new CutSceneConfig { VideoPlayerTemplate = new("unused", () => new("unused")) },
            Player,
            GameHost.ProjectRunner(),
            Prefs,
            new CutSceneRemoteConfigs(feat)
        );
        Controller.VideoSkipped += () => Heard.Add("skipped");
        Controller.VideoEnded += ok => Heard.Add($"ended {ok}");
        Controller.Initialize();
    }

    public HeadlessHost Host { get; }

    public FakeVideoPlayer Player { get; } = new();

    public CutScenePrefsController Prefs { get; } = new();

    public UICutSceneView View { get; }

    public CutSceneController Controller { get; }

    public List<string> Heard { get; } = [];

    public List<UISignal> Signals { get; } = [];

    public bool Announced => Signals.Any(s => s.Is("loading", "cutscene"));

    // As the loading scene's flow does: the intro's screen comes up as the clip starts.
    private void OnSignal(UISignal signal)
    {
        Signals.Add(signal);
        if (signal.Is("loading", "cutscene"))
            View.Show();
    }

    public void Start() => Controller.StartCutScene(Nothing(), null);

    public void Dispose()
    {
        // The controller goes first, while the host it was started on is still alive.
        Controller.Dispose();
        Host.Dispose();
    }

    /// <summary>
    /// The iterator ends on its first MoveNext, which gives StartCutScene a routine with no work to
    /// wait for.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }
}

/// <summary>A clip of ten seconds whose preparation ends when the test says.</summary>
internal sealed class FakeVideoPlayer : IVideoPlayer
{
    public event Action? Started;

    public event Action? LoopPointReached;

    public event Action<string>? ErrorReceived;

    public bool IsPrepared { get; private set; }

    public bool CanSetTime => IsPrepared;

    public double Length => 10d;

    /// <summary>
    /// Starts at -1, a value outside the clip, so a test can tell a start time of 0 that was
    /// written from one that was never set.
    /// </summary>
    public double Time { get; set; } = -1d;

    public bool IsPlaying { get; private set; }

    public bool HasTargetTexture { get; private set; } = true;

    public string? FailOnPrepare { get; set; }

    /// <summary>
    /// Returning normally does not mean prepared: IsPrepared turns true only through
    /// FinishPreparing. With FailOnPrepare set, the call throws that message instead.
    /// </summary>
    public void Prepare()
    {
        if (FailOnPrepare is not null)
            throw new InvalidOperationException(FailOnPrepare);
    }

    public void FinishPreparing() => IsPrepared = true;

    /// <summary>
    /// Raises the error alone and leaves IsPrepared and IsPlaying as they were, so any stopping has
    /// to come from the listener.
    /// </summary>
    public void Break(string message) => ErrorReceived?.Invoke(message);

    public void Play()
    {
        IsPlaying = true;
        Started?.Invoke();
    }

    /// <summary>
    /// IsPlaying is cleared before the event, so a handler already sees a stopped player.
    /// </summary>
    public void PlayToEnd()
    {
        IsPlaying = false;
        LoopPointReached?.Invoke();
    }

    public void Stop() => IsPlaying = false;

    public void ReleaseTargetTexture() => HasTargetTexture = false;
}
