using System.Numerics;
using _project.Effects;
using _project.Enemies;
using Cordon.Content.Enemies;
using Cordon.Content.Scenery;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The slender boss on the main street seen from its side: first looking down the street, then
/// with its head turned round to the camera, then as its face swells.
/// </summary>
public static class SlenderWatchShot
{
    private static readonly (string Name, float Second)[] Beats =
    [
        ("ahead", 0.02f),
        ("watching", 2.5f),
        ("swelling", 11.25f),
    ];

    public static void Run(string folder, TextWriter report)
    {
        var street = BlockBuilder.Build(SceneryBlocks.MainStreet);
        // Its hum needs the game's sound libraries, which a picture does without.
        var (template, model) = ZombieTemplate.Of(ZombieKinds.Slender with { Sounds = null });
        Task.WaitAll(model.Whole, model.Pieces);
        var at = new Vector3(0.6f, 0f, street.Plan.Stops[1] + 2.5f);
        Dedidi? slender = null;
        var beats = new StreetBeats(folder, "slender", Beats, report);
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                StreetBeats.Stage(runtime, street);
                var factory = ZombieLifeShot.World(runtime).Resolve<DedidiFactory>();
                var eye = new SceneObject("Eye").Add(new Camera { FieldOfView = 40f });
                // Off its right shoulder, a little below its head, so the turn of the head shows.
                eye.Transform.Position = at + new Vector3(-4.2f, 2.1f, 0.6f);
                eye.Transform.Rotation = Rotation.LookRotation(
                    at + new Vector3(0f, 2.0f, 0f) - eye.Transform.Position
                );
                StreetBeats.Spawn(
                    factory,
                    template,
                    at,
                    z =>
                    {
                        z.GetComponent<SlenderExample>()!.Target = eye.Transform;
                        slender = z;
                    }
                );
            },
            (_, frame) => beats.Next(frame, slender is not null)
        );
        beats.Done();
    }
}
