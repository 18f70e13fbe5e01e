using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Characters;

public sealed class BodyFigureTests
{
    public static TheoryData<string, float, float> Switches =>
        new()
        {
            // A man's walker goes over to its far copy at nine metres.
            { "boy", 8.9f, 9.1f },
            // The brute comes on at the fight's stop from nine and a half metres: drawn far there
            // as a walker is, its chest and belly went to planes while it filled the screen a
            // walker does at six.
            { "human-mutant", 13.8f, 14.1f },
            { "dedidi-fat", 12.6f, 12.9f },
            { "dedidi-mutant", 13.4f, 13.6f },
            // A child's build goes over sooner, where it looks as small.
            { "girl", 8.4f, 8.5f },
        };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_figure_keeps_its_near_body_until_it_looks_as_small_as_a_walker_at_nine_metres(
        string kind,
        float lastNear,
        float firstFar
    )
    {
        using var runtime = new Runtime();
        var model = new BodyModel(Zombies.ById.Values.First(k => k.Name == kind));
        var (near, far) = (StandIn(), StandIn());
        var body = BodyFigure.Build(model, near, far: far).GetComponent<SkinnedMeshRenderer>()!;

        Assert.Same(body.SharedMesh, body.MeshAt(lastNear));
        Assert.Same(body.FarMesh, body.MeshAt(firstFar));
    }

    // A helmet drawn at its far size on the near head stands off it, and a near helmet on the far
    // head sinks into it: worn by a tall man, it goes over where his body does, not at a man's
    // distance.
    [Fact]
    public void Armour_on_a_tall_figure_goes_over_to_its_far_copy_with_the_body()
    {
        using var runtime = new Runtime();
        var tall = Zombies.Armored with { Build = Zombies.Armored.Build with { Height = 1.5f } };
        var model = new BodyModel(tall);
        var figure = BodyFigure.Build(
            model,
            StandIn(),
            [.. model.Armour.Select(_ => StandIn())],
            far: StandIn()
        );
        var body = figure.GetComponent<SkinnedMeshRenderer>()!;
        var helmet = figure
            .GetComponentsInChildren<MeshRenderer>()
            .Single(piece => piece.FarMesh is not null);

        foreach (var distance in new[] { 9.5f, 13.4f, 13.6f })
            Assert.Equal(
                body.MeshAt(distance) == body.FarMesh,
                helmet.MeshAt(distance) == helmet.FarMesh
            );
        Assert.Same(body.SharedMesh, body.MeshAt(9.5f));
    }

    // One triangle stands in for each mesh: which of them a figure draws is all that is asked.
    private static MeshData StandIn() =>
        new()
        {
            Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero],
            Colours = [default, default, default],
            Submeshes =
            [
                [0, 1, 2],
            ],
        };
}
