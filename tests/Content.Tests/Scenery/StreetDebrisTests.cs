/*
 * Lays a stretch of road with rubble on it, bakes the light, and compares how bright the heaps
 * came out against the road close by. Ground and debris go into the mesh and occluders first, then
 * the occluders are sealed, and the bake runs last because the test reads its colours.
 */
using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class StreetDebrisTests
{
    [Fact]
    public void A_rubble_heap_takes_the_light_of_the_road_it_lies_on_not_the_dark_of_its_own_shadow()
    {
        var place = Places.Street;
        var mesh = new SceneryMesh();
        var occluders = new Occluders();
        var street = new StreetFurniture(mesh, occluders, place, SignAtlas.Paint(place));
        street.Ground(30f);
        street.Debris(2f, 22f, seed: 1);
        occluders.Seal();
        SceneryBake.Bake(mesh, occluders, place.Light, []);

        // Light received is the baked colour over the albedo, so grey concrete and red brick compare.
        static float Received(SceneryPart part, int v) =>
            (part.Colours[v] / Vector3.Max(part.Tints[v], new Vector3(0.01f))).Length();

        var grain = mesh[SceneryLayer.Grain];
        var heapPieces = Enumerable
            .Range(0, grain.VertexCount)
            .Where(v => grain.Groups[v] == StreetFurniture.HeapGroup)
            .ToList();
        Assert.NotEmpty(heapPieces);
        var road = mesh[SceneryLayer.Road];
        // Only road within 1.5 units of a heap vertex is averaged, so road lit differently further
        // off does not shift the measure.
        var nearRoad = Enumerable
            .Range(0, road.VertexCount)
            .Where(v =>
                heapPieces.Any(h => Vector3.Distance(road.Positions[v], grain.Positions[h]) < 1.5f)
            )
            .ToList();
        Assert.NotEmpty(nearRoad);

        var heap = heapPieces.Average(v => Received(grain, v));
        var ground = nearRoad.Average(v => Received(road, v));
        // With the road at 0.50 the heap must average above 0.30, which leaves room for some
        // shading of its own.
        Assert.True(heap > ground * 0.6f, $"heap {heap:F2}, road beside them {ground:F2}");
    }
}
