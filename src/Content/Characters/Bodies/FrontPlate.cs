using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// A flat-faced plate laid on the finished body's front: a buckle, a pouch, a badge. Its face stands
/// a little in front of the furthest forward of what lies behind its corners, so it reads as a hard
/// thing worn on the cloth and not as a print following its folds.
/// </summary>
internal static class FrontPlate
{
    /// <summary>What a plate of `corners` costs.</summary>
    public static int Triangles(int corners) => Trimmings.SlabTriangles(corners);

    /// <summary>
    /// A plate round `outline`, a convex run of corners across the front, its face `proud` metres
    /// in front of the body there. None where a corner misses the body.
    /// </summary>
    public static void Lay(
        Trimmings trimmings,
        MeshData mesh,
        ReadOnlySpan<Vector2> outline,
        float proud,
        Rgba face
    )
    {
        var front = float.MinValue;
        var back = float.MaxValue;
        foreach (var corner in outline)
        {
            if (ShirtFront.At(mesh, corner.X, corner.Y) is not { } hit)
                return;
            front = MathF.Max(front, hit.At.Z);
            back = MathF.Min(back, hit.At.Z);
        }
        var faces = new Vector3[outline.Length];
        var backs = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            faces[i] = new(outline[i], front + proud);
            // Sunk into what it lies on, so no gap opens under it as the body bends.
            backs[i] = new(outline[i], back - 0.3f * proud);
        }
        // Its edges in its own colour well down, so the shade round it draws its outline.
        trimmings.Slab(
            mesh,
            Vector2.Zero,
            faces,
            backs,
            face,
            Rgba.FromLinear(face.ToVector() * 0.35f, 0f)
        );
    }
}
