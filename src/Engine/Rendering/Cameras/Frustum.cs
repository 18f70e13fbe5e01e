using System.Numerics;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Rendering.Cameras;

/// <summary>The six planes of a camera's view, each with its normal pointing inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane left,
        right,
        bottom,
        top,
        near,
        far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Row vectors: clip = v * M, so each clip coordinate is a column of M.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Make(w + x);
        right = Make(w - x);
        bottom = Make(w + y);
        top = Make(w - y);
        near = Make(w + z);
        far = Make(w - z);
    }

    public bool Intersects(Bounds box) =>
        Inside(left, box)
        && Inside(right, box)
        && Inside(bottom, box)
        && Inside(top, box)
        && Inside(near, box)
        && Inside(far, box);

    private static bool Inside(Plane plane, Bounds box)
    {
        var reach = Vector3.Dot(Vector3.Abs(plane.Normal), box.Extents);
        return Vector3.Dot(plane.Normal, box.Center) + plane.D >= -reach;
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
