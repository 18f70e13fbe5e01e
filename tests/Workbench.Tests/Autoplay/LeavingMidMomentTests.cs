/*
 * Plays a whole headless game with the bot until a moment that holds the camera or the clock is
 * on, presses the leave button, and checks that the next run starts clean. The order matters: the
 * meshes are awaited before the host is made, the error sink goes in before the game begins, and
 * the hook that watches the moment is added before the press. The scene's container is found once
 * and serves both runs.
 */
using System.Numerics;
using _project.Enemies.Bosses;
using _project.Enemies.Companions;
using _project.Game.Hud;
using _project.Game.SlowMotion;
using _project.Player.Actor;
using Cordon.Content.Enemies;
using Cordon.Content.Npcs;
using Cordon.Content.Scenes;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Workbench.Autoplay;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Tests.Autoplay;

[Collection(OneGameAtATime.Name)]
public sealed class LeavingMidMomentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("leaving-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>What holds the camera or the clock at the moment the player walks out.</summary>
    public static TheoryData<string, string> Moments =>
        new()
        {
            { "Sniper_1", "bullet cam" },
            { "Level_4", "boss presentation" },
            { "Level_5", "companion presentation" },
        };

    /// <summary>
    /// Every name but the first two falls to the companion presentation, so a new kind of moment
    /// needs an arm here as well as a row in Moments.
    /// </summary>
    private static bool IsOn(Container scene, string moment) =>
        moment switch
        {
            "bullet cam" => scene.Resolve<SlowMotionPlayer>().IsPlaying,
            "boss presentation" => scene.Resolve<BossPresentationController>().IsActive,
            _ => scene.Resolve<NpcPresentationController>().IsPlaying,
        };

    [Theory]
    [MemberData(nameof(Moments))]
    public async Task Leaving_in_the_middle_logs_no_error_and_the_next_run_has_the_actors_camera_and_a_normal_clock(
        string level,
        string moment
    )
    {
        // Headless frames take no time: the meshes must be made before the zombies are met.
        await Task.WhenAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            CompanionTemplates.Meshes(),
        ]);
        using var host = new HeadlessHost(
            new HeadlessHostOptions { DataFolder = _folder, Assemblies = GameAssemblies.All }
        );
        var errors = new List<string>();
        host.Runtime.Logger.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        });
        GameStart.Begin(host.Runtime, new GameStartOptions());
        var play = new AutoplayRun(level, all: false, playerLevel: 1);
        var (_, referee) = play.Attach(
            host.Runtime,
            new InputHand(InputState.Of(host.Runtime)),
            1,
            TextWriter.Null
        );
        // The main scene is not there on the first frames, so the search is repeated on each check
        // until it finds a container, which is then kept.
        Container? scene = null;
        bool Reached() =>
            (scene ??= MainScene(host)) is { } s
            && referee.Level == level
            && s.Resolve<IGameController>().IsGameActive
            && IsOn(s, moment);

        // An error ends the wait too, and the next assert then shows its message instead of a
        // moment that never came.
        Assert.True(
            host.RunUntil(() => Reached() || errors.Count > 0, AutoplayRun.MaxFrames),
            $"{moment} never came in {level}: {referee.Stalled}"
        );
        Assert.Empty(errors);
        // Whatever holds the camera, the arms and the gun do not fly along with it.
        var borrowed = scene!.Resolve<PlayerSpawner>().Actor!.ActorCamera;
        Assert.All(borrowed.Camera.Stack, overlay => Assert.False(overlay.Enabled));
        var game = scene.Resolve<IGameController>();
        // Watched at the start of each frame: the run's own end stops the moment before anyone
        // else hears of that end.
        var stillOn = false;
        host.Runtime.Hooks.Add(
            FramePhase.BeforeInput,
            () =>
            {
                // Written only while the game is active, so once the run is over it still tells
                // how things stood at the start of the last active frame.
                if (game.IsGameActive)
                    stillOn = IsOn(scene, moment);
            }
        );

        // A second finger on the HUD's leave button, while the bot's first goes on fighting.
        var leave = Centre((RectTransform)scene.Resolve<UIGameplayView>().RestartButton.Transform);
        var input = InputState.Of(host.Runtime);
        input.PointerDown(1, leave);
        // Frames must pass between down and up for the game to see a press and then a release.
        host.RunFrames(3);
        input.PointerUp(1, leave);
        Assert.True(host.RunUntil(() => !game.IsGameActive, 600), "the leave never ended the run");
        Assert.True(stillOn, $"the {moment} was over before the run ended");

        // The bot goes back in from the menu: the next run starts with nothing borrowed.
        Assert.True(host.RunUntil(() => game.IsGameActive, 60 * 120), "no next run started");
        // Gives the new run some frames to settle, so that an error or a leftover from the old
        // moment has time to show.
        host.RunFrames(30);
        Assert.Empty(errors);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        // Asked for again, since the spawner may hold another actor than the one before the leave.
        var actor = scene.Resolve<PlayerSpawner>().Actor!;
        Assert.True(
            actor.ActorCamera.Transform.IsChildOf(actor.Transform),
            $"the camera hangs under {actor.ActorCamera.Transform.Parent?.Owner.Name}"
        );
        Assert.All(actor.ActorCamera.Camera.Stack, overlay => Assert.True(overlay.Enabled));
        Assert.False(IsOn(scene, moment));
    }

    /// <summary>
    /// The middle of two opposite corners: (100, 40) and (300, 80) give (200, 60). The result is
    /// used as a pointer position, so it holds only where the canvas's world units are the
    /// pointer's units.
    /// </summary>
    private static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>
    /// Knows the scene by what its container can resolve, not by name. IsBuilt is tested before the
    /// container is used, and null means that no such scene is ready yet.
    /// </summary>
    private static Container? MainScene(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
        {
            if (
                root.GetComponent<SceneContext>() is { IsBuilt: true } context
                && context.Container.TryResolve<UIGameplayView>() is not null
            )
                return context.Container;
        }
        return null;
    }
}
