/*
 * Checks the pyres of the scenery blocks in two ways: where the block plans put them, and what
 * they do to the road's baked colours. The placement test runs once per block name and measures
 * distances on the ground plane. The bake test builds a small plan with a single pyre, gathers the
 * road's coloured vertices from the built model, and compares the red-to-blue ratio beside the
 * pyre with that of the mirrored spot.
 */
using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class PyreTests
{
    /// <summary>
    /// A block listed by more than one place would repeat its case, so names are made distinct; the
    /// test turns a name back into the first plan bearing it.
    /// </summary>
    public static TheoryData<string> BlockNames =>
        [.. Places.All.SelectMany(SceneryBlocks.Of).Select(plan => plan.Name).Distinct()];

    [Theory]
    [MemberData(nameof(BlockNames))]
    public void Every_pyre_lies_in_its_block_clear_of_the_way_up_the_middle_the_cars_and_the_props(
        string block
    )
    {
        var plan = Places.All.SelectMany(SceneryBlocks.Of).First(p => p.Name == block);

        Assert.All(
            plan.Pyres,
            pyre =>
            {
                // The pyre's size widens the strip kept free: one of size 1 must stand more than 2
                // from the middle line.
                var (foot, size) = pyre;
                Assert.InRange(foot.Z, 1f, plan.Length - 1f);
                // The player's eye rides up the middle between stops.
                Assert.True(MathF.Abs(foot.X) > 1f + size, $"{foot} on the way up the middle");
                Assert.DoesNotContain(plan.Cars, car => Flat(car.Position - foot) < 3f);
                Assert.DoesNotContain(plan.Props, prop => Flat(prop.Position - foot) < 1.5f);
                Assert.DoesNotContain(plan.Cones, cone => Flat(cone.Foot - foot) < 1f);
            }
        );
    }

    [Fact]
    public void A_pyre_warms_the_road_round_it_in_the_bake()
    {
        var pyre = new Vector3(2.5f, 0f, 10f);
        var plan = new BlockPlan
        {
            Name = "Pyre test street",
            Place = Places.Street,
            Length = 20f,
            Stops = [],
            Pyres = [(pyre, 1f)],
        };

        var road = RoadColours(BlockBuilder.Build(plan));

        // The same patch across the road, with nothing burning near it, is the dusk's shade alone.
        var mirror = pyre with
        {
            X = -pyre.X,
        };
        // The two spots lie 5 apart, so their circles of 1.5 share no vertices. Each circle must
        // hold at least one, as an average over none throws.
        var near = Warmth(road, pyre);
        var across = Warmth(road, mirror);
        Assert.True(near > across * 1.5f, $"by the pyre {near:F2}, across the road {across:F2}");
    }

    private static float Flat(Vector3 apart) => new Vector2(apart.X, apart.Z).Length();

    private static List<(Vector3 At, Engine.Rendering.Color Colour)> RoadColours(BlockModel model)
    {
        var found = new List<(Vector3, Engine.Rendering.Color)>();
        foreach (var (mesh, layers) in model.Chunks)
        {
            // The road's position in the layer list serves as its submesh number, so both must
            // keep the same order.
            var part = mesh.GetSubMesh(Array.IndexOf(layers, SceneryLayer.Road));
            for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i++)
            {
                // Walking the indices adds a vertex once per triangle corner using it, which
                // weights the later average.
                var v = mesh.Indices[i];
                found.Add((mesh.Positions[v], mesh.Colors![v]));
            }
        }
        return found;
    }

    /// <summary>How many times redder than blue the road lies within a metre and a half of a point.</summary>
    private static float Warmth(
        List<(Vector3 At, Engine.Rendering.Color Colour)> road,
        Vector3 at
    ) =>
        road.Where(vertex => Flat(vertex.At - at) < 1.5f)
            .Average(vertex => vertex.Colour.R / MathF.Max(vertex.Colour.B, 0.01f));
}
