using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class BlindEndWindowsTests
{
    [Fact]
    public void A_blind_end_is_windowed_on_stone_sills_from_the_shops_storey_up_and_its_stone_faces_out()
    {
        var facade = SceneryBlocks.MainStreet.Left.First(facade => facade.BlindLeftEnd);
        var mesh = new SceneryMesh();
        var builder = new FacadeBuilder(
            mesh,
            new Occluders(),
            Places.Street,
            PlaceLook.Of(Places.Street).Signs
        );
        var frame = new FacadeFrame(new Vector3(-8f, 0f, 20f), Vector3.UnitX);
        builder.Build(facade, frame, (0f, 0f));
        var outOfEnd = -frame.Right;
        float Out(Vector3 p) => Vector3.Dot(p - frame.Origin, outOfEnd);
        float Back(Vector3 p) => Vector3.Dot(p - frame.Origin, frame.Out);

        // What stands a hand out of the end near the front and over the shop: the sills and
        // lintels, clear of the pipe at the corner and the lamp and bills under the shop's ledge.
        var part = mesh[SceneryLayer.Grain];
        var stone = new List<(Vector3 Centre, Vector3 Normal)>();
        for (var t = 0; t < part.Indices.Count; t += 3)
        {
            var (a, b, c) = (
                part.Positions[part.Indices[t]],
                part.Positions[part.Indices[t + 1]],
                part.Positions[part.Indices[t + 2]]
            );
            var centre = (a + b + c) / 3f;
            if (
                Out(centre) > 0.04f
                && Back(centre) is > -3f and < -0.8f
                && centre.Y > facade.GroundHeight + 0.3f
            )
                stone.Add((centre, part.Normals[part.Indices[t]]));
        }

        // Turned inside out, a sill showed the wall through its face as a comb of dark teeth.
        Assert.All(
            stone,
            face => Assert.True(Vector3.Dot(face.Normal, outOfEnd) > -0.1f, $"{face} faces in")
        );
        var storeys = stone
            .Select(face => (int)((face.Centre.Y - facade.GroundHeight) / facade.StoreyHeight))
            .Distinct()
            .Count();
        Assert.Equal(facade.Storeys, storeys);
    }
}
