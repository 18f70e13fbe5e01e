/*
 * Plays a boss's presentation on a built street and takes a picture at each listed beat. Run makes
 * the street and two zombie templates, spawns a boss and two walkers, and passes the frames to
 * StreetBeats. On the frame the beats start, Present builds one tween sequence that carries the
 * camera out to the boss and back. The list of zombies is shared between them and its order
 * matters, since index 0 is taken to be the boss.
 */
using System.Numerics;
using _project.Enemies;
using _project.Enemies.Bosses;
using Cordon.Content.Enemies;
using Cordon.Content.Scenery;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Tweens;
using Bosses = Cordon.Content.Scenes.Main.Bosses;

namespace Cordon.Workbench.Shots;

/// <summary>
/// A boss's entrance on the main street, a frame at each beat: the street held still, the flight
/// out along the fire point's path with the boss roaring and the others cowering, the long look,
/// and the way home. The timings and the path are the game's.
/// </summary>
public static class BossEntranceShot
{
    /// <summary>
    /// Seconds in rising order. The presentation is launched on the frame the beats start, so
    /// changing a delay or a flight in Bosses.Movement changes what a given second shows, and these
    /// may need moving with it.
    /// </summary>
    private static readonly (string Name, float Second)[] Beats =
    [
        ("held", 0.6f),
        ("setting-off", 1.4f),
        ("mid-flight", 2.2f),
        ("arriving", 3.0f),
        ("face-to-face", 4.4f),
        ("flying-home", 5.8f),
        ("home", 6.6f),
    ];

    public static void Run(string folder, TextWriter report)
    {
        var street = BlockBuilder.Build(SceneryBlocks.MainStreet);
        // The with expression copies the kind, so dropping its sounds here leaves the catalogue's
        // own entry as it was.
        var (bossTemplate, bossModel) = ZombieTemplate.Of(
            ZombieKinds.DedidiFat with
            {
                Sounds = null,
            }
        );
        var (walkerTemplate, walkerModel) = ZombieTemplate.Of(
            ZombieKinds.Boy with
            {
                Sounds = null,
            }
        );
        // Whole bodies and pieces of both models are finished before the window opens, so
        // generating them takes no time from the beats.
        Task.WaitAll(bossModel.Whole, bossModel.Pieces, walkerModel.Whole, walkerModel.Pieces);
        // The second stop of the block, used as a distance along z. A plan with fewer than two
        // stops would throw here.
        var stop = street.Plan.Stops[1];
        var fire = new Vector3(0f, 0f, stop);
        var bossAt = fire + new Vector3(0.8f, 0f, 11f);
        var zombies = new List<Dedidi>();
        Camera? eye = null;
        BossPresentationPoint? point = null;
        var beats = new StreetBeats(folder, "boss", Beats, report);
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                StreetBeats.Stage(runtime, street);
                var container = ZombieLifeShot.World(runtime);
                var factory = container.Resolve<DedidiFactory>();
                // The boss is spawned ahead of the walkers because Present is given zombies[0] as
                // the boss.
                StreetBeats.Spawn(factory, bossTemplate, bossAt, zombies.Add);
                StreetBeats.Spawn(
                    factory,
                    walkerTemplate,
                    fire + new Vector3(-2.4f, 0f, 7.5f),
                    zombies.Add
                );
                StreetBeats.Spawn(
                    factory,
                    walkerTemplate,
                    fire + new Vector3(-0.6f, 0f, 5.5f),
                    zombies.Add
                );
                var firePoint = new SceneObject("FirePoint");
                firePoint.Transform.Position = fire;
                // The path is given the boss's place relative to the fire point, and is then
                // instantiated under the fire point's transform, which puts it back on the street.
                point = Bosses
                    // Out to the left, away from the burning cab on the right of this stop.
                    .PresentationPath(bossAt - fire, side: -2f)
                    .Instantiate(firePoint.Transform)
                    .GetComponent<BossPresentationPoint>();
                eye = new SceneObject("Eye").Add(new Camera { FieldOfView = 60f });
                eye.Transform.SetPositionAndRotation(
                    fire + new Vector3(0f, StreetLayout.EyeHeight, 0f),
                    Rotation.Euler(4f, 0f, 0f)
                );
            },
            (_, frame) =>
            {
                // Started is read before and after Next, so Present runs only on the frame it
                // turns true. Testing it afterwards alone would stack a new sequence on the camera
                // every frame.
                var first = !beats.Started;
                // The beats are told the scene is ready once all three zombies have been added to
                // the list.
                var picture = beats.Next(frame, zombies.Count >= 3);
                if (first && beats.Started)
                    Present(zombies[0], zombies, point!, eye!);
                return picture;
            }
        );
        beats.Done();
    }

    // The game's own steps, as the presentation plays them: the camera rides a carrier along
    // the point's path, the zombies are held, the boss roars and the others cower.
    private static void Present(
        Dedidi boss,
        List<Dedidi> zombies,
        BossPresentationPoint point,
        Camera eye
    )
    {
        var movement = Bosses.Movement;
        var carrier = new SceneObject("BossPresentationPoint").Transform;
        // The carrier takes the camera's pose before the camera is hung on it, and the local pose
        // is then zeroed, so the view does not jump when the parent changes.
        carrier.SetPositionAndRotation(eye.Transform.Position, eye.Transform.Rotation);
        point.ChangeFirstPointPositionAndRotation(eye.Transform.Position, eye.Transform.Rotation);
        point.ChangeLastPointForward(boss.Position, true, true);
        eye.Transform.SetParent(carrier, false);
        eye.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        // Measured after the path's first point has been moved to the camera, so both flights use
        // the length of the path as it is really flown.
        var length = point.GetApproximateLength();
        // Steps play in the order they are appended. The hold reaches the boss as well as the
        // walkers; the roar and the cowering follow DelayBeforeMove, just as the flight out
        // begins.
        var sequence = Tweening
            .Sequence()
            .AppendInterval(movement.DelayBeforeActivate)
            .AppendCallback(() => zombies.ForEach(z => z.SetActive(false)))
            .AppendInterval(movement.DelayBeforeMove)
            .AppendCallback(() =>
            {
                boss.SetScreaming(true);
                foreach (var zombie in zombies.Skip(1))
                    zombie.SetAfraid(true);
            });
        BossPresentationController.AppendFlight(
            sequence,
            point,
            carrier,
            movement.Movement,
            length,
            0f,
            1f
        );
        sequence.AppendInterval(movement.DelayBeforeBack);
        // The way home swaps the final 0 and 1, riding the same path backwards with its own
        // movement data.
        BossPresentationController.AppendFlight(
            sequence,
            point,
            carrier,
            movement.MovementBackData,
            length,
            1f,
            0f
        );
    }
}
