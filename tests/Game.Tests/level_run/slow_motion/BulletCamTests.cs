/*
 * Checks when the bullet cam plays, what it takes over and whether it gives everything back. The
 * tests build a stage with zombies at set places, start it, subscribe to the events they care
 * about and then fire the real rifle through pointer input. Subscribing comes before the shot
 * because the play state changes during it. The first two follow a flight to its end or break it
 * off, the next three cover kills that must not start one, and the last checks that aimed shots
 * hit walking zombies.
 */
using System.Numerics;
using _project.Enemies;
using _project.Game.SlowMotion;
using Cordon.Content.Scenes.Main;
using Cordon.Engine.Animation;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.LevelRun.SlowMotion;

public sealed class BulletCamTests
{
    /// <summary>
    /// Distance straight ahead along Z. The expected time scale and the flight progress are worked
    /// out from it, so changing it moves those bounds too.
    /// </summary>
    private const float Far = 40f;

    private static float Scale(BulletCamStage stage) => stage.Host.Runtime.Time.TimeScale;

    // The round shows only while it is out of its pool.
    private static SceneObject? Bullet(BulletCamStage stage) =>
        stage
            .Host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots)
            .SelectMany(r => r.GetComponentsInChildren<SlowMotionBullet>())
            .FirstOrDefault()
            ?.Owner;

    /// <summary>
    /// Used as the failure message, so a failed check shows what the host logged.
    /// </summary>
    private static string Log(BulletCamStage stage) =>
        string.Join(" | ", stage.Host.Logged.Entries.Select(e => e.Message));

    [Fact]
    public void The_shot_that_kills_the_checkpoints_last_zombie_slows_time_and_the_camera_rides_the_round_to_the_hit_before_the_level_completes()
    {
        using var stage = new BulletCamStage([(EDedidiId.BOY, new Vector3(0f, 0f, Far))]);
        stage.Start();
        var zombie = stage.Checkpoint.DedidiCounter.ActiveDedidis.Single();
        var camera = stage.Actor.ActorCamera;
        // Read before the shot, because the flight hangs the camera under another parent and the
        // end of the test needs the first one.
        var home = camera.Transform.Parent;
        var heard = new List<string>();
        // The three event sources write to one list, so the check covers their order relative to
        // each other and not just that they happened.
        stage.BulletCam.PlayingStateChanged += p => heard.Add(p ? "playing" : "done");
        zombie.Died += _ => heard.Add("died");
        stage.Levels.LevelCompleted += _ => heard.Add("level completed");

        var shots = stage.ShootUntilTheBulletCamPlays();

        // The helper returns -1 when none of its shots starts the bullet cam.
        Assert.True(shots > 0, Log(stage));
        // The kill waits for the slowed round to arrive: the cam is already playing while the
        // zombie still lives.
        Assert.True(zombie.IsAlive);
        Assert.Equal(["playing"], heard);
        // 40 / 320 is 0.125; with a fly duration of 2 seconds the expected scale would be 0.0625,
        // and anything from 0.05 to 0.075 would pass.
        var expected = Far / 320f / BulletCam.SlowMotion.PlayerConfig.BulletFlyDuration;
        Assert.InRange(Scale(stage), expected * 0.8f, expected * 1.2f);
        Assert.NotSame(home, camera.Transform.Parent);
        // The arms hang under the camera: they must not fly along in front of the round.
        Assert.NotEmpty(camera.Camera.Stack);
        Assert.All(camera.Camera.Stack, overlay => Assert.False(overlay.Enabled));
        var bullet = Bullet(stage);
        Assert.NotNull(bullet);
        var start = bullet.Transform.Position;

        // Halfway through the flight in real seconds the round and the camera are well on their way.
        stage.Seconds(BulletCam.SlowMotion.PlayerConfig.BulletFlyDuration / 2f);
        Assert.True(zombie.IsAlive);
        // Measured from where the round was first seen: between 12 and 28 of the 40 units, a wide
        // band around the middle.
        Assert.InRange(bullet.Transform.Position.Z - start.Z, Far * 0.3f, Far * 0.7f);
        Assert.True(camera.Position.Z > Far * 0.3f, $"the camera stayed at {camera.Position}");

        Assert.True(stage.Host.RunUntil(() => !stage.BulletCam.IsPlaying, 600), Log(stage));
        Assert.True(stage.Host.RunUntil(() => heard.Contains("level completed"), 600));
        // The death falls inside the flight, and the level completes after the cam is done, so the
        // ending doesn't cut the scene short.
        Assert.Equal(["playing", "died", "done", "level completed"], heard);
        Assert.Equal(1f, Scale(stage));
        Assert.Same(home, camera.Transform.Parent);
        Assert.All(camera.Camera.Stack, overlay => Assert.True(overlay.Enabled));
        Assert.Null(Bullet(stage));
    }

    [Fact]
    public void Leaving_the_level_in_flight_gives_back_bullet_camera_field_of_view_and_clock_and_plays_no_after_hit()
    {
        using var stage = new BulletCamStage([(EDedidiId.BOY, new Vector3(0f, 0f, Far))]);
        stage.Start();
        var camera = stage.Actor.ActorCamera;
        var home = camera.Transform.Parent;
        // Local values, so turning the actor's root to aim does not change them and they can be
        // compared after the flight.
        var homePose = (camera.Transform.LocalPosition, camera.Transform.LocalRotation);
        // A player scoped in has a narrow view; the bullet cam flies with the wide one.
        var fieldOfView = camera.FieldOfView;
        // Kept because the fixed step has to come back along with the time scale; a leftover slow
        // step would alter the physics of what follows.
        var step = stage.Host.Runtime.Time.FixedDeltaTime;
        var heard = new List<bool>();
        stage.BulletCam.PlayingStateChanged += heard.Add;
        Assert.True(stage.ShootUntilTheBulletCamPlays() > 0, Log(stage));
        stage.Seconds(0.5f);
        Assert.NotNull(Bullet(stage));

        stage.Levels.UnloadCurrentLevel(null);
        // One frame is all the clean-up gets: everything below must be restored by then.
        stage.Host.RunFrames(1);

        Assert.Equal([true, false], heard);
        Assert.False(stage.BulletCam.IsPlaying);
        Assert.Equal(1f, Scale(stage));
        Assert.Equal(step, stage.Host.Runtime.Time.FixedDeltaTime);
        Assert.Same(home, camera.Transform.Parent);
        Assert.Equal(homePose, (camera.Transform.LocalPosition, camera.Transform.LocalRotation));
        Assert.All(camera.Camera.Stack, overlay => Assert.True(overlay.Enabled));
        Assert.Null(Bullet(stage));
        // The flight's end never comes: no after-hit turn takes the camera or the round again.
        stage.Seconds(3f);
        // Still one start and one stop, so the broken-off flight reported its end once and nothing
        // played later.
        Assert.Equal([true, false], heard);
        Assert.Same(home, camera.Transform.Parent);
        Assert.Null(Bullet(stage));
        Assert.Equal(1f, Scale(stage));
        // A lower bound, not equality: the view may end wider than before the first shot, but not
        // narrower.
        Assert.True(camera.FieldOfView >= fieldOfView);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_that_no_shot_of_the_rifle_just_launched_plays_no_bullet_cam(
        bool firedEarlier
    )
    {
        using var stage = new BulletCamStage([(EDedidiId.BOY, new Vector3(0f, 0f, Far))]);
        stage.Start();
        var zombie = stage.Checkpoint.DedidiCounter.ActiveDedidis.Single();
        // Without the earlier shot there is no launch at all; with it there is one, but it does
        // not belong to the kill below.
        if (firedEarlier)
        {
            // A shot into the sky leaves launch data that a later kill must not fly along.
            stage.Actor.ActorCamera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitX,
                -1f
            );
            stage.Shoot(atHead: false);
            stage.Seconds(1f);
            // Makes sure the case is a real one: a launch is still on record when the kill comes.
            Assert.NotNull(stage.BulletCam.LastLaunch);
        }
        var head = zombie.Owner.GetComponentsInChildren<_project.Enemies.Parts.DedidiPart>()[0];
        var heard = new List<bool>();
        stage.BulletCam.PlayingStateChanged += heard.Add;

        // Hits the zombie straight through the damage applier as an explosion, so he dies without
        // the rifle taking part.
        stage
            .Scene.Resolve<_project.Damage.DamageApplier>()
            .TryHit(
                head,
                new _project.Damage.Damage(
                    7,
                    Time.TimeSinceStart + 0.1f,
                    Vector3.Zero,
                    Vector3.UnitZ,
                    head.Transform.Position,
                    -Vector3.UnitZ,
                    1000f,
                    1f,
                    Cordon.Engine.Physics.ForceMode.Impulse,
                    _project.Damage.EDamageType.Explosion
                ),
                true
            );
        stage.Seconds(1f);

        Assert.True(zombie.IsDead);
        Assert.Empty(heard);
        Assert.Equal(1f, Scale(stage));
        Assert.Null(Bullet(stage));
    }

    [Fact]
    public void Outside_sniper_levels_the_killing_shot_plays_no_bullet_cam()
    {
        // One zombie at the same distance as in the first test; what differs is the level type, so
        // that alone keeps the cam from playing.
        using var stage = new BulletCamStage(
            [(EDedidiId.BOY, new Vector3(0f, 0f, Far))],
            _project.Player.Actor.ELevelType.None
        );
        stage.Start();
        var zombie = stage.Checkpoint.DedidiCounter.ActiveDedidis.Single();
        var heard = new List<bool>();
        stage.BulletCam.PlayingStateChanged += heard.Add;

        for (var i = 0; i < 5 && !zombie.IsDead; i++)
        {
            Assert.True(stage.Host.RunUntil(() => stage.HeldGun.CanShoot, 600));
            stage.Shoot();
            // Gives the round time to land before the loop looks at IsDead, so a kill is not
            // followed by a needless shot.
            stage.Seconds(0.5f);
        }

        Assert.True(zombie.IsDead, Log(stage));
        Assert.Empty(heard);
    }

    [Fact]
    public void Killing_a_zombie_while_another_still_stands_plays_nothing_and_the_last_one_plays_it()
    {
        var aside = new Vector3(3f, 0f, 30f);
        using var stage = new BulletCamStage([
            (EDedidiId.BOY, new Vector3(0f, 0f, Far)),
            (EDedidiId.BOY, aside),
        ]);
        stage.Start();
        // Sorted by X, index 0 is the zombie straight ahead and index 1 the one aside. The first
        // shot goes to index 0, whose head is nearest the crosshair; the other stands about 6
        // degrees off.
        var zombies = stage
            .Checkpoint.DedidiCounter.ActiveDedidis.OrderBy(z => z.Position.X)
            .ToArray();
        var heard = new List<bool>();
        stage.BulletCam.PlayingStateChanged += heard.Add;

        // Here -1 is the wanted result: the one shot allowed was fired and played nothing.
        Assert.Equal(-1, stage.ShootUntilTheBulletCamPlays(most: 1));
        stage.Seconds(1f);
        Assert.True(zombies[0].IsDead, Log(stage));
        Assert.Empty(heard);

        // Onto the other one's head once the rifle has cycled and the first shot's kick has left
        // the aim: the one shot there kills him and plays the bullet cam.
        Assert.True(stage.Host.RunUntil(() => stage.HeldGun.CanShoot, 600));
        stage.AimAtHead(zombies[1], settle: true);
        // The helper aims again as it shoots, but it picks among living zombies, so the dead one
        // can't draw the shot.
        Assert.Equal(1, stage.ShootUntilTheBulletCamPlays(most: 1));
        Assert.True(zombies[1].IsAlive);
        Assert.True(stage.Host.RunUntil(() => zombies[1].IsDead, 600), Log(stage));
    }

    /// <summary>
    /// The frame counts shift the shot along the walk cycle; at 60 frames a second, ten frames are
    /// a sixth of a second. The limp is sampled twice as finely as the shamble.
    /// </summary>
    [Theory]
    [InlineData("Limp", 0)]
    [InlineData("Limp", 10)]
    [InlineData("Limp", 20)]
    [InlineData("Limp", 30)]
    [InlineData("Limp", 40)]
    [InlineData("Limp", 50)]
    [InlineData("Shamble", 0)]
    [InlineData("Shamble", 20)]
    [InlineData("Shamble", 40)]
    public void A_shot_released_on_a_walkers_head_kills_him_at_any_step_of_his_gait(
        string gait,
        int frames
    )
    {
        // Each walker draws his gait as he rises; of a few side by side, one limps and the rest
        // shamble. A limp throws the head aside further than its own width within a step.
        using var stage = new BulletCamStage(
            [.. new[] { -6f, -2f, 2f, 6f }.Select(x => (EDedidiId.BOY, new Vector3(x, 0f, 30f)))],
            _project.Player.Actor.ELevelType.None
        );
        stage.Start();
        // Picks by the ending of the animator controller's name, and throws if none of the four
        // walkers drew the wanted gait.
        var zombie = stage.Checkpoint.DedidiCounter.ActiveDedidis.First(zombie =>
            zombie.Owner.GetComponentInChildren<DedidiAnimation>()!.Animator.Controller
                is AnimatorOverrides walk
            && walk.Name.EndsWith(gait, StringComparison.Ordinal)
        );
        stage.Host.RunFrames(frames);

        Assert.True(stage.Host.RunUntil(() => stage.HeldGun.CanShoot, 600));
        // Shoot chooses its own target, the living head nearest the crosshair, so turning to this
        // walker first is what makes it choose him.
        stage.AimAtHead(zombie);
        stage.Shoot();
        stage.Seconds(0.5f);

        Assert.True(zombie.IsDead, Log(stage));
    }
}
