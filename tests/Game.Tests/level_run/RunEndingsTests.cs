/*
 * Plays runs of the game through MainRun, ends each in a given way at a given moment, then checks
 * the reported finishes and the state the next run begins in. The theory brings the game to its
 * moment with Reach, acts, waits until the next run is active, and only then reads Finishes and
 * calls AssertCleanStart. Closing the window is played by disposing the game and building a second
 * one on the same folder, so the finishes are then read from that second game.
 */
using System.Numerics;
using _project.Enemies;
using _project.Game.Hud;
using _project.Game.Menus.Results;
using _project.Tools.Cameras;
using Cordon.Engine.Input;

namespace Cordon.Game.Tests.LevelRun;

/// <summary>
/// Every way a run of the real levels ends, at the moments a player might choose, and the run
/// that follows it.
/// </summary>
public sealed class RunEndingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so each row has its own folder
    /// and no saved progress leaks between rows.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("run-endings-").FullName;

    public RunEndingsTests() =>
        // The gun lesson meets the player at the third start from the menu and would take it over.
        File.WriteAllText(
            Path.Combine(_folder, "prefs.json"),
            "{\"ints\":{\"tutorial_weapon_unlock_finished\":1},\"floats\":{},\"strings\":{}}"
        );

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public enum Way
    {
        Win,
        Lose,
        Leave,
        CloseWindow,
    }

    public enum Moment
    {
        Fighting,
        Loading,
        Walking,
        AtGate,
        Reloading,
    }

    /// <summary>
    /// A null result means that no finish is expected. For AtGate the list already holds the first
    /// level's win, so Win at the gate must give "win", "win" and CloseWindow there "win", "close".
    /// </summary>
    [Theory]
    [InlineData(Way.Win, Moment.Fighting, "win")]
    [InlineData(Way.Win, Moment.AtGate, "win")]
    [InlineData(Way.Lose, Moment.Fighting, "lose")]
    [InlineData(Way.Lose, Moment.Walking, "lose")]
    [InlineData(Way.Leave, Moment.Fighting, "leave")]
    [InlineData(Way.Leave, Moment.Walking, "leave")]
    [InlineData(Way.Leave, Moment.AtGate, "leave")]
    [InlineData(Way.Leave, Moment.Reloading, "leave")]
    // A run that never became active has nothing to report.
    [InlineData(Way.CloseWindow, Moment.Loading, null)]
    [InlineData(Way.CloseWindow, Moment.Walking, "close")]
    [InlineData(Way.CloseWindow, Moment.AtGate, "close")]
    [InlineData(Way.CloseWindow, Moment.Reloading, "close")]
    public void A_run_ends_with_one_finish_of_its_result_and_the_next_run_starts_clean(
        Way way,
        Moment moment,
        string? result
    )
    {
        // Held in a try block and not a using declaration because CloseWindow replaces the game;
        // the finally block disposes whichever one is current.
        var game = new MainRun(_folder);
        try
        {
            List<string?> expected = [];
            if (moment == Moment.AtGate)
            {
                // The first level has one segment: the gate is in the next one.
                game.RunUntilActive();
                game.Win();
                game.Continue<UILevelWinView>();
                game.StartFromMenu();
                expected.Add("win");
            }
            Reach(game, moment);

            switch (way)
            {
                case Way.Win:
                    game.Win();
                    game.Continue<UILevelWinView>();
                    game.StartFromMenu();
                    break;
                case Way.Lose:
                    // Damage goes straight to the actor's health, so losing does not depend on a
                    // zombie reaching the player.
                    game.Actor.Health.AddDamage(100_000f);
                    game.Continue<UILevelLoseView>();
                    game.StartFromMenu();
                    break;
                case Way.Leave:
                    game.Leave();
                    game.StartFromMenu();
                    break;
                case Way.CloseWindow:
                    // The errors of the first game have to be read here: the variable is about to
                    // point at the second game, the only one AssertCleanStart would then see.
                    Assert.Empty(game.Errors);
                    game.Dispose();
                    game = new MainRun(_folder);
                    // The onboarding level starts by itself; any later one from the menu.
                    if (moment == Moment.AtGate)
                        game.StartFromMenu();
                    break;
            }
            game.RunUntilActive();

            if (result is not null)
                expected.Add(result);
            // Compares order and count as well as values, so a finish sent twice or under another
            // result fails.
            Assert.Equal(expected, game.Finishes());
            AssertCleanStart(game);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Waits on game state, not on fixed frame counts, so each case returns in the first state that
    /// satisfies its condition. The cases that need a live run call RunUntilActive first, because
    /// the segment, the actor and its gun are read right after.
    /// </summary>
    private static void Reach(MainRun game, Moment moment)
    {
        switch (moment)
        {
            case Moment.Loading:
                game.RunUntil(() => game.Spawner.Actor != null && !game.Game.IsGameActive);
                return;
            case Moment.Fighting:
                game.RunUntilActive();
                game.RunUntil(() => game.Segments.CurrentLevelSegment!.CurrentCheckpoint!.IsActive);
                return;
            case Moment.Walking:
                game.RunUntilActive();
                game.RunUntil(() => game.Segments.CurrentLevelSegment!.CurrentCheckpoint!.IsActive);
                game.CompleteCheckpoint();
                game.RunUntil(() => game.Actor.ActorCheckpointMoving.IsMoving);
                return;
            case Moment.AtGate:
                game.RunUntilActive();
                // Kept in a local so that the loop goes on reading this segment even if
                // CurrentLevelSegment moves on.
                var first = game.Segments.CurrentLevelSegment!;
                while (!first.CurrentProgress.Equals(1f))
                {
                    game.RunUntil(() => first.CurrentCheckpoint!.IsActive);
                    game.CompleteCheckpoint();
                    // Lets a frame pass between completing a checkpoint and reading the progress
                    // and current checkpoint again.
                    game.Host.RunFrames(1);
                }
                game.RunUntil(() => game.Actor.ActorCheckpointMoving.IsInTransition);
                return;
            case Moment.Reloading:
                game.RunUntilActive();
                var gun = game.Actor.Gun!;
                game.RunUntil(() => gun.CanShoot);
                var input = InputState.Of(game.Host.Runtime);
                // The centre of a 1920 by 1080 screen.
                var middle = new Vector2(960f, 540f);
                input.PointerDown(0, middle);
                // The pointer stays down for several frames so that the gun fires and the clip is
                // no longer full.
                game.Host.RunFrames(6);
                input.PointerUp(0, middle);
                // A player presses R once the reload button shows over a clip short of a shot.
                var buttons = game.Scene.Resolve<UIGameWeaponView>();
                game.RunUntil(() => buttons.IsReloadButtonShown);
                input.KeyDown(Key.R);
                game.RunUntil(() => gun.IsReloading);
                return;
        }
    }

    /// <summary>
    /// Expects an active run. It moves the game forward while the actor walks, which is why the
    /// errors are checked on entry and once more at the end.
    /// </summary>
    private static void AssertCleanStart(MainRun game)
    {
        Assert.Empty(game.Errors);
        // A slow motion or pause left on by the ended run would show here.
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
        var actor = game.Actor;
        Assert.True(
            game.Scene.Resolve<CamerasController>().TryGetCamera(ECameraId.GAME, out var camera)
        );
        // Compared by reference: the camera registered for the game must be this actor's, not one
        // left from the run before.
        Assert.Same(actor.ActorCamera.Camera, camera);

        var segment = game.Segments.CurrentLevelSegment!;
        Assert.Equal(0, segment.CurrentCheckpointIndex);
        var first = segment.CurrentCheckpoint!;
        game.RunUntil(() => !actor.ActorCheckpointMoving.IsMoving);
        // Height is ignored, only the distance on the ground counts: an offset of (0.3, 1, 0.3)
        // measures about 0.42 and passes.
        var standing = first.FirePlayerPosition.Position - actor.Position;
        Assert.True(
            new Vector2(standing.X, standing.Z).Length() < 0.5f,
            $"the actor stands {standing} from the first fire point"
        );

        // Every zombie about belongs to this run's first segment, and no more than its count.
        var zombies = game
            .Host.Runtime.Scenes.Loaded.Append(game.Host.Runtime.Scenes.Persistent)
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetComponentsInChildren<Dedidi>())
            .Where(zombie => zombie.Owner.ActiveInHierarchy)
            .ToList();
        // Checkpoints are matched by reference, so a zombie from an earlier run fails even if its
        // checkpoint looks alike. An empty list passes.
        Assert.All(
            zombies,
            zombie =>
                Assert.Contains(segment.Checkpoints, c => ReferenceEquals(c, zombie.Checkpoint))
        );
        Assert.True(zombies.Count <= first.DedidiCounter.MaxDedidiCount);
        Assert.Empty(game.Errors);
    }
}
