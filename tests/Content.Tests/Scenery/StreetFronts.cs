using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

/// <summary>Every front the places' blocks put up, and each built on its own for a test to read.</summary>
internal static class StreetFronts
{
    public static IEnumerable<(BlockPlan Plan, Frontage Frontage)> All =>
        Places
            .All.SelectMany(SceneryBlocks.Of)
            .SelectMany(plan => Frontages.Of(plan).Select(frontage => (plan, frontage)));

    /// <summary>The front alone, built as its block builds it.</summary>
    public static SceneryMesh Build(BlockPlan plan, Frontage frontage)
    {
        var mesh = new SceneryMesh();
        new FacadeBuilder(mesh, new Occluders(), plan.Place, PlaceLook.Of(plan.Place).Signs).Build(
            frontage.Facade,
            frontage.Frame
        );
        return mesh;
    }

    /// <summary>`p` in the front's own axes: along it, up from its foot, and out of the wall.</summary>
    public static Vector3 Local(FacadeFrame frame, Vector3 p) =>
        new(
            Vector3.Dot(p - frame.Origin, frame.Right),
            p.Y - frame.Origin.Y,
            Vector3.Dot(p - frame.Origin, frame.Out)
        );

    /// <summary>Each triangle of `part` by its three corners' indices.</summary>
    public static IEnumerable<int[]> Triangles(SceneryPart part)
    {
        for (var t = 0; t < part.Indices.Count; t += 3)
            yield return [part.Indices[t], part.Indices[t + 1], part.Indices[t + 2]];
    }
}
