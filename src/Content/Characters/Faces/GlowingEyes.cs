using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A zombie's eyes as two true balls of the glowing submesh, set deep in the sockets and riding on
/// the skull. Meshed from the field they came out as jagged stars: an eye is barely two cells
/// across on the head's grid, and the simplifier then tears what little is left.
/// </summary>
internal static class GlowingEyes
{
    private const int Segments = 10;
    private const int Rings = 6;

    /// <summary>What the pair costs, which the field's budget gives up so a body stays on its figure.</summary>
    public const int Triangles = 2 * 2 * Segments * (Rings - 1);

    private static readonly Rgba Colour = BodyMaterials.Eyes.Colour with { A = 255 };

    /// <summary>Centre of the left eye (the right mirrors it) and its radius, in head coordinates.</summary>
    private static readonly Vector3 Centre = new(0.041f, 0.109f, 0.104f);
    private const float Radius = 0.0112f;

    /// <summary>Where an eye sits on the body at rest: side 1 is the left, -1 the right.</summary>
    public static Vector3 CentreOf(BodyRig rig, float side) =>
        HeadFrame.Of(rig).At(side * Centre.X, Centre.Y, Centre.Z);

    public static MeshData AddTo(MeshData mesh, BodyRig rig)
    {
        var h = HeadFrame.Of(rig);
        var positions = new List<Vector3>(mesh.Positions);
        var normals = new List<Vector3>(mesh.Normals);
        // The field holds no eyes now, so the slot may not exist yet.
        var submeshes = new int[Math.Max(mesh.Submeshes.Length, BodyMaterials.EyesSlot + 1)][];
        for (var s = 0; s < submeshes.Length; s++)
            submeshes[s] = s < mesh.Submeshes.Length ? mesh.Submeshes[s] : [];
        var eyes = new List<int>(submeshes[BodyMaterials.EyesSlot]);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            Ball(h.At(side * Centre.X, Centre.Y, Centre.Z), h.Of(Radius), positions, normals, eyes);
        var added = positions.Count - mesh.VertexCount;
        submeshes[BodyMaterials.EyesSlot] = [.. eyes];
        return mesh with
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. mesh.Uvs, .. new Vector2[added]],
            Colours = [.. mesh.Colours, .. Enumerable.Repeat(Colour, added)],
            Submeshes = submeshes,
            Skin = mesh.Skin is { } skin ? OnTheSkull(skin, added) : null,
            BlendShape = mesh.BlendShape is { } shape
                ? shape with
                {
                    PositionDeltas = [.. shape.PositionDeltas, .. new Vector3[added]],
                    NormalDeltas = [.. shape.NormalDeltas, .. new Vector3[added]],
                }
                : null,
        };
    }

    /// <summary>A closed ball of rings between two poles, wound outward.</summary>
    private static void Ball(
        Vector3 centre,
        float radius,
        List<Vector3> positions,
        List<Vector3> normals,
        List<int> triangles
    )
    {
        var top = positions.Count;
        void Add(Vector3 normal)
        {
            positions.Add(centre + normal * radius);
            normals.Add(normal);
        }
        Modelling.Ball.Lay(Rings, Segments, top, Add, triangles);
    }

    private static Skin OnTheSkull(Skin skin, int added)
    {
        var bones = new byte[added * Skin.Slots];
        var weights = new float[added * Skin.Slots];
        Array.Fill(bones, (byte)Head);
        for (var v = 0; v < added; v++)
            weights[v * Skin.Slots] = 1f;
        return new Skin([.. skin.Bones, .. bones], [.. skin.Weights, .. weights]);
    }
}
