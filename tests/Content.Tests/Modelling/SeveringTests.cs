using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class SeveringTests
{
    private static readonly Skeleton TwoBones = new([
        new Bone("trunk", Vector3.Zero, Vector3.UnitY),
        new Bone("limb", Vector3.UnitY, 2f * Vector3.UnitY, Parent: 0),
    ]);

    private static readonly Material Wound = new("stump", Rgba.Hex("#9A2228")) { Submesh = 1 };

    // A spike lying in the cut, its open rim round the root as a boss's sinks into the skin: the
    // cut runs out along it from the rim to the point and back to the rim. Walked as a loop it
    // never closed, and the spike's two halves were left open along the whole cut.
    [Fact]
    public void A_cut_through_a_spike_is_capped_from_rim_to_rim()
    {
        var cut = Severing.Sever(Spike(), TwoBones, 1, Wound);

        foreach (var half in new[] { cut.Body, cut.Limb })
        {
            Assert.NotEmpty(half.Submeshes[Wound.Submesh]);
            Assert.All(
                MeshChecks.OpenEdgesOf(half),
                edge => Assert.True(edge.From.X == 0f && edge.To.X == 0f, $"{edge} is no rim's")
            );
        }
    }

    /// <summary>An open cone along x with its rim round the limb's head, on the trunk below the cut and the limb above.</summary>
    private static MeshData Spike()
    {
        const int sides = 8;
        var positions = new Vector3[sides + 1];
        for (var k = 0; k < sides; k++)
        {
            var angle = 2f * MathF.PI * k / sides;
            positions[k] = new Vector3(0f, 1f + 0.3f * MathF.Sin(angle), 0.3f * MathF.Cos(angle));
        }
        positions[sides] = new Vector3(1f, 1f, 0f);
        var triangles = new int[sides * 3];
        for (var k = 0; k < sides; k++)
            (triangles[3 * k], triangles[3 * k + 1], triangles[3 * k + 2]) = (
                k,
                sides,
                (k + 1) % sides
            );
        var bones = new byte[positions.Length * Skin.Slots];
        var weights = new float[positions.Length * Skin.Slots];
        for (var v = 0; v < positions.Length; v++)
            Skin.Blend(bones, weights, v, positions[v].Y >= 1f ? 1 : 0, 0, 0f);
        return new MeshData
        {
            Positions = positions,
            Normals = [.. positions.Select(p => Vector3.Normalize(p - Vector3.UnitY))],
            Uvs = new Vector2[positions.Length],
            Colours = [.. positions.Select(_ => Rgba.Hex("#8C8C94"))],
            Submeshes = [triangles],
            Skin = new Skin(bones, weights),
        };
    }
}
