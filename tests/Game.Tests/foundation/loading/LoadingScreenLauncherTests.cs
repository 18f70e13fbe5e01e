/*
 * Runs the loading screen on a headless host and checks when the main scene activates, when
 * loading ends and which view is hidden. Road prepares each run: it registers both scenes, loads
 * the loading scene, builds the launcher around the fakes and initializes it. The tests then take
 * turns between running frames and flipping a flag, and read the scenes, states and progress that
 * result.
 */
using _project.Loading;
using _project.Startup;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Foundation.Loading;

public sealed class LoadingScreenLauncherTests
{
    private const int MainIndex = 3;

    private sealed class Road : IDisposable
    {
        public Road(
            Gates gates,
            FakeIntroVideo? video = null,
            bool waitForGame = true,
            IMainSceneReadiness? mainScene = null
        )
        {
            Host = GameHost.Start();
            GameHost.RegisterScene(
                Host,
                "Loading",
                LoadingScreenLauncher.SceneBuildIndex.LOADING,
                1
            );
            // A readiness object has to be found in the main scene itself, so this case builds a
            // scene context that binds it. Both branches take 3 load frames, which keeps the
            // timing alike.
            if (mainScene is null)
                GameHost.RegisterScene(Host, "Main", MainIndex, 3);
            else
                Host.Runtime.Scenes.Register(
                    new SceneDefinition(
                        "Main",
                        MainIndex,
                        _ =>
                            new SceneObject("SceneContext").Add(
                                new SceneContext { Installers = [new ReadinessModule(mainScene)] }
                            )
                    )
                    {
                        LoadFrames = 3,
                    }
                );
            Host.Runtime.Scenes.LoadAsync(LoadingScreenLauncher.SceneBuildIndex.LOADING);
            // The loading scene must be up before the launcher starts, since the tests check that
            // it is unloaded at the end.
            Host.RunFrames(3);
            Runner = GameHost.ProjectRunner();
            // One Gates object fills three parameters, so a test steers the conditions through a
            // single instance.
            Launcher = new LoadingScreenLauncher(
                View,
                new LoadingConfig { SceneToLoad = MainIndex, IsWaitForGameInit = waitForGame },
                new SmoothSceneLoader(Runner),
                gates,
                gates,
                gates,
                video,
                Runner,
                Events
            );
            // Subscribed before Initialize, so that a state change raised during it is recorded
            // too.
            Events.LoadStateChanged += States.Add;
            Launcher.Initialize();
        }

        public HeadlessHost Host { get; }
        public ProjectRoutinesRunner Runner { get; }
        public LoadingScreenLauncher Launcher { get; }
        public FakeLoadingView View { get; } = new();
        public AppSceneLoadingEventsHandler Events { get; } = new();
        public List<AppSceneLoadingEventsHandler.EState> States { get; } = [];

        /// <summary>
        /// Find gives null for a scene that is registered but not yet activated, so this tells
        /// whether the scene is really there.
        /// </summary>
        public bool Has(string scene) => Host.Runtime.Scenes.Find(scene) is not null;

        public void Dispose()
        {
            // The launcher goes first, while the host it runs on still exists.
            Launcher.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// Binds the test's own instance, so a change to IsGameReady after the scene is built is seen
    /// by whoever resolved it.
    /// </summary>
    private sealed class ReadinessModule(IMainSceneReadiness readiness) : IInstaller
    {
        public void Install(Container container) =>
            container.Bind<IMainSceneReadiness>().FromInstance(readiness).AsSingle();
    }

    private sealed class MainSceneReadiness : IMainSceneReadiness
    {
        public bool IsGameReady { get; set; }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Loading_ends_only_once_the_main_scene_says_it_is_ready_when_told_to_wait(
        bool waitForGame,
        bool held
    )
    {
        var gates = new Gates();
        gates.OpenAll();
        var mainScene = new MainSceneReadiness();
        using var road = new Road(gates, waitForGame: waitForGame, mainScene: mainScene);

        road.Host.RunFrames(30);
        Assert.True(road.Has("Main"));
        Assert.Equal(held, road.Has("Loading"));
        // The scene is active but not ready, so progress rests at two thirds, the value between
        // activation and the end.
        if (held)
            Assert.Equal(2f / 3f, road.View.Progress[^1], 4);

        // This releases the held case. In the other case loading has already ended and the flag
        // makes no difference.
        mainScene.IsGameReady = true;
        road.Host.RunFrames(10);
        Assert.False(road.Has("Loading"));
        Assert.Equal(AppSceneLoadingEventsHandler.EState.LOADED, road.Events.LoadState);
    }

    /// <summary>
    /// A missing decision or missing configs hold the scene only if their necessity flag is set:
    /// the first row is held for lack of a decision, the second passes with the same lack. The
    /// sheets have no such flag, so the fifth row is held by them alone.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, true, true)]
    [InlineData(false, false, false, false, true, false)]
    [InlineData(false, false, true, false, true, true)]
    [InlineData(false, true, false, false, true, false)]
    [InlineData(true, true, true, true, false, true)]
    [InlineData(true, true, true, true, true, false)]
    public void The_main_scene_activates_only_once_every_condition_it_must_wait_for_holds(
        bool consentNecessary,
        bool hasDecision,
        bool remoteNecessary,
        bool remoteReady,
        bool sheetsApplied,
        bool held
    )
    {
        var gates = new Gates
        {
            ConsentNecessary = consentNecessary,
            HasUserConsentDecision = hasDecision,
            RemoteNecessary = remoteNecessary,
            IsReadyToUse = remoteReady,
            IsInitialized = sheetsApplied,
        };
        using var road = new Road(gates);

        road.Host.RunFrames(30);
        Assert.Equal(!held, road.Has("Main"));
        // Activation is what takes progress beyond 0.6, so no report of a held run may exceed it.
        if (held)
            Assert.All(road.View.Progress, p => Assert.True(p <= 0.6f));

        gates.OpenAll();
        road.Host.RunFrames(10);
        Assert.True(road.Has("Main"));
        // The scene must have become the active one, not merely be loaded beside the loading
        // scene.
        Assert.Equal("Main", road.Host.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void At_the_end_the_state_is_loaded_the_view_hidden_and_the_loading_scene_unloaded()
    {
        var gates = new Gates();
        gates.OpenAll();
        using var road = new Road(gates);

        road.Host.RunFrames(20);

        // Comparing the whole list also proves that neither state is reported twice.
        Assert.Equal(
            [
                AppSceneLoadingEventsHandler.EState.LOADING,
                AppSceneLoadingEventsHandler.EState.LOADED,
            ],
            road.States
        );
        Assert.True(road.View.IsHidden);
        Assert.Equal(1f, road.View.Progress[^1]);
        Assert.False(road.Has("Loading"));
        Assert.True(road.Has("Main"));
    }

    [Fact]
    public void A_due_intro_video_holds_the_end_until_it_finishes_and_its_view_is_hidden_instead()
    {
        var gates = new Gates();
        gates.OpenAll();
        var video = new FakeIntroVideo { IsDue = true };
        using var road = new Road(gates, video);

        road.Host.RunFrames(20);
        Assert.True(road.Has("Main"));
        // The video is due and unfinished, which holds back the end of loading but not the
        // activation of the main scene.
        Assert.Equal(AppSceneLoadingEventsHandler.EState.LOADING, road.Events.LoadState);

        video.IsFinished = true;
        road.Host.RunFrames(5);

        Assert.Equal(AppSceneLoadingEventsHandler.EState.LOADED, road.Events.LoadState);
        Assert.True(video.IsViewHidden);
        // The loading view is left as it was, because the video's view was hidden in its place.
        Assert.False(road.View.IsHidden);
        Assert.False(road.Has("Loading"));
    }

    [Fact]
    public void A_video_no_longer_due_at_the_end_is_not_waited_for_and_the_loading_view_is_hidden()
    {
        var gates = new Gates();
        gates.OpenAll();
        var video = new FakeIntroVideo { IsDue = false };
        using var road = new Road(gates, video);

        road.Host.RunFrames(20);

        // IsFinished is still false here, so the end can only have been reached because
        // IsNeedToShowCutScene answered no.
        Assert.Equal(AppSceneLoadingEventsHandler.EState.LOADED, road.Events.LoadState);
        Assert.False(video.IsViewHidden);
        Assert.True(road.View.IsHidden);
    }

    [Fact]
    public void The_intro_video_gets_its_own_copy_of_the_conditions_and_it_waits_on_the_same_flags()
    {
        // Consent is the only condition left open: the sheets count as applied and the remote
        // configs are not necessary.
        var gates = new Gates { ConsentNecessary = true, IsInitialized = true };
        var video = new FakeIntroVideo();
        using var road = new Road(gates, video);
        // The fake does not run the routine it received, so the test runs it on a second runner.
        // Were it the same enumerator the launcher waits on, each runner would take steps away
        // from the other.
        var holder = new SceneObject("VideoHost").Add(new ProjectRoutinesRunner());

        var videoWait = holder.RunRoutine(video.BeforeActivate!);
        road.Host.RunFrames(10);
        // The video is started once even though IsDue is false, so StartCutScene does not depend
        // on that answer.
        Assert.Equal(1, video.Starts);
        Assert.False(videoWait.IsDone);
        Assert.False(road.Has("Main"));

        // One flag releases both the video's wait and the launcher's own.
        gates.HasUserConsentDecision = true;
        road.Host.RunFrames(10);
        Assert.True(videoWait.IsDone);
        Assert.True(road.Has("Main"));
    }
}
