/*
 * Kills a row of zombies on one frame and pictures their falls at set times after it. Run finishes
 * the models, then hands ShotWindow.Captures two functions: the first lays out the yard, the row
 * and the camera, and the second answers each frame with a picture's path, or null to end. Both
 * share the container, the camera and the list of zombies, which the first must fill before the
 * second reads them.
 */
using System.Numerics;
using _project.Damage;
using _project.Enemies;
using _project.Enemies.Dismember;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// A row of zombies of every build, each killed by one hit from its own side, drawn as they fall
/// and where they come to lie: a limb left standing up, a body sunk into the ground or one still
/// twitching after three seconds shows against its neighbours.
/// </summary>
public static class ZombieFallsShot
{
    private const int KilledAt = 10;
    private const float Spacing = 2.3f;

    /// <summary>
    /// The order here is the order along the row, lowest X first, and Slot turns a position back
    /// into this index. From is in degrees around Y: 0 puts the hit on the +Z side, 90 on +X and
    /// 180 on -Z, where the camera stands.
    /// </summary>
    private static readonly (ZombieKind Kind, string Part, float From, bool Blast)[] Falls =
    [
        (ZombieKinds.Boy, "Chest", 0f, false),
        (ZombieKinds.Girl, "Head", 180f, false),
        (ZombieKinds.Police, "Body", 90f, false),
        (ZombieKinds.MedicRunner, "LeftLeg", -90f, false),
        (ZombieKinds.DedidiFat, "Chest", 0f, false),
        (ZombieKinds.Armored, "Body", 45f, true),
        (ZombieKinds.HumanMutant, "Head", -135f, false),
        (ZombieKinds.Slender, "Chest", 180f, false),
    ];

    // Frames after the kill, at sixty a second, and the picture each makes.
    private static readonly (int After, string Name, bool Above)[] Views =
    [
        (20, "zombie-falls-0.3s", false),
        (45, "zombie-falls-0.75s", false),
        (90, "zombie-falls-1.5s", false),
        (180, "zombie-falls", false),
        (181, "zombie-falls-above", true),
    ];

    public static void Run(string folder, TextWriter report)
    {
        var made = Falls.Select(f => ZombieTemplate.Of(f.Kind with { Sounds = null })).ToList();
        // The meshes are finished before the window opens, so the frame counts measure the fall
        // and not the making of bodies.
        Task.WaitAll([.. made.SelectMany(m => new Task[] { m.Model.Whole, m.Model.Pieces })]);
        var zombies = new List<Dedidi>();
        Container? container = null;
        Camera? eye = null;
        // Eight zombies leave seven gaps: 7 * 2.3 = 16.1, so the row runs from -8.05 to 8.05.
        var width = (Falls.Length - 1) * Spacing;
        ShotWindow.Captures(
            1600,
            600,
            runtime =>
            {
                container = ZombieLifeShot.Yard(runtime);
                var factory = container.Resolve<DedidiFactory>();
                for (var i = 0; i < Falls.Length; i++)
                {
                    var config = new DedidiConfig
                    {
                        Source = DedidiConfig.SourceType.Template,
                        DedidiTemplate = made[i].Template,
                    };
                    factory.InstantiateFromConfig(
                        config,
                        new Vector3(i * Spacing - width / 2f, 0f, 0f),
                        Rotation.Euler(0, 180f, 0),
                        z =>
                        {
                            z.SetActive(true);
                            zombies.Add(z);
                        }
                    );
                }
                eye = new SceneObject("Camera").Add(new Camera { FieldOfView = 40f });
            },
            (_, frame) =>
            {
                if (frame == KilledAt)
                {
                    var applier = container!.Resolve<DamageApplier>();
                    // Spawned in order, each zombie at its own place along the row.
                    foreach (var zombie in zombies)
                        Kill(applier, zombie, Falls[Slot(zombie, width)]);
                }
                // Frame 30 is 10 + 20 and gives view 0; a frame between views gives -1 and goes to
                // the warming picture. The last view falls on frame 191, so frame 192 ends the
                // run.
                var view = Array.FindIndex(Views, v => frame == KilledAt + v.After);
                if (frame > KilledAt + Views[^1].After)
                    return null;
                if (view < 0)
                    return Path.Combine(folder, "zombie-falls-warming.png");
                var (_, name, above) = Views[view];
                eye!.Transform.Position = above ? new Vector3(0f, 10f, -5f) : new(0f, 2.2f, -12f);
                eye.Transform.Forward = Vector3.Normalize(
                    new Vector3(0f, 0.2f, 0.8f) - eye.Transform.Position
                );
                report.WriteLine($"{{\"shot\":\"{name}\"}}");
                return Path.Combine(folder, name + ".png");
            },
            warmFrames: 2
        );
        File.Delete(Path.Combine(folder, "zombie-falls-warming.png"));
    }

    /// <summary>
    /// Undoes the placing sum: x = -3.45 gives (-3.45 + 8.05) / 2.3 = 2, the third fall. Rounding
    /// forgives a drift of less than half the spacing before the kill; a larger one would pick a
    /// neighbour's fall or an index outside the table.
    /// </summary>
    private static int Slot(Dedidi zombie, float width) =>
        (int)MathF.Round((zombie.Position.X + width / 2f) / Spacing);

    private static void Kill(
        DamageApplier applier,
        Dedidi zombie,
        (ZombieKind Kind, string Part, float From, bool Blast) fall
    )
    {
        var parts = zombie
            .GetComponent<ObjectContext>()!
            .Container.Resolve<DedidiPartsController>()
            .DedidiParts;
        // The zombie's parts are taken to stand in the order of BodyParts.All, so the name's index
        // there finds the part. A name not in that list gives -1, which is no part's index.
        var part = parts[BodyParts.All.ToList().FindIndex(p => p.Name == fall.Part)];
        var angle = fall.From * MathF.PI / 180f;
        // Points from the part out to the side the hit comes from; the hit starts 5 units along it
        // and travels back against it.
        var from = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        var at = part.Position;
        applier.TryHit(
            part,
            new Damage(
                1,
                Time.TimeSinceStart,
                at + from * 5f,
                -from,
                at,
                from,
                10000f,
                fall.Blast ? 60f : 120f,
                ForceMode.Force,
                fall.Blast ? EDamageType.Explosion : EDamageType.Raycast
            ),
            false
        );
    }
}
