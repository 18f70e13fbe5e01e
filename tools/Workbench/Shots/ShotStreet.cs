using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The main street at dusk with three zombies standing at 5, 9 and 14 m, and a first-person camera
/// with its overlay for held things: enough to judge whether a held gun hides what it must not,
/// and how it sits in the light of the place it is fired in.
/// </summary>
internal static class ShotStreet
{
    public const int FirstPersonLayer = 8;

    public static Transform Build(Runtime runtime)
    {
        runtime.Layers.Name(FirstPersonLayer, "FirstPerson");
        var world = RenderWorld.Of(runtime);
        PlaceSun.Build(Places.Street, world.Environment);
        var eye = FirstPersonCameras.Create(
            new Vector3(0, 1.6f, -6f),
            Rotation.Euler(3f, 0, 0),
            FirstPersonLayer,
            heldKeyToward: HeldLight.KeyToward
        );
        var blocks = Blocks.Value;
        var at = -6f - blocks[0].Plan.Stops[0];
        foreach (var block in blocks)
        {
            SegmentBlock.Template(block).Instantiate(new Vector3(0, 0, at), Quaternion.Identity);
            at += block.Plan.Length;
        }
        var figures = Figures.Value;
        Figure(figures[0], new Vector3(-0.6f, 0, -1f), 170f);
        Figure(figures[1], new Vector3(1.2f, 0, 3f), 200f);
        Figure(figures[2], new Vector3(-1.8f, 0, 8f), 160f);
        return eye;
    }

    // Made once a process: every picture of the held gun stands in the same street.
    private static readonly Lazy<BlockModel[]> Blocks = new(() =>
        Task.WhenAll(
                SceneryBlocks
                    .Of(Places.Street)
                    .Take(2)
                    .Select(plan => Task.Run(() => BlockBuilder.Build(plan)))
            )
            .GetAwaiter()
            .GetResult()
    );

    private static readonly Lazy<(BodyModel Model, MeshData Whole, MeshData[] Armour)[]> Figures =
        new(() =>
        {
            BodyModel[] models = [new(Zombies.Boy), new(Zombies.Girl), new(Zombies.Police)];
            var wholes = models.Select(model => model.Whole).ToArray();
            return
            [
                .. models.Select(
                    (model, i) =>
                        (
                            model,
                            wholes[i].Result,
                            model.Armour.Select(piece => piece.Model.Mesh.Result).ToArray()
                        )
                ),
            ];
        });

    private static void Figure(
        (BodyModel Model, MeshData Whole, MeshData[] Armour) body,
        Vector3 at,
        float yaw
    )
    {
        var figure = BodyFigure.Build(
            body.Model,
            body.Whole,
            body.Armour,
            CharacterShots.StanceOf(body.Model)
        );
        figure.Transform.SetPositionAndRotation(at, Rotation.Euler(0, yaw, 0));
    }
}
