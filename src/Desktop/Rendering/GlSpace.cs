using System.Numerics;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// The one place the game's left-handed space meets GL's right-handed one. GL's eye looks down -z,
/// ours down +z: the view matrix mirrors z, GL's own projection follows, and the product lands in
/// the same clip space as the game's maths. A mirror turns winding around, so our front faces
/// (clockwise from outside) reach GL counter-clockwise no longer: we cull GL's front faces instead.
/// </summary>
public static class GlSpace
{
    public static Matrix4x4 MirrorZ { get; } = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>GL's front-face culling value (GL_FRONT) that culls our back faces.</summary>
    public const int CullOurBackFaces = 0;

    public static Matrix4x4 View(Camera camera) => camera.ViewMatrix * MirrorZ;

    /// <summary>GL's right-handed perspective, depth -1 at the near plane.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        var f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float n = camera.NearClipPlane,
            far = camera.FarClipPlane;
        return new Matrix4x4(
            f / camera.Aspect,
            0,
            0,
            0,
            0,
            f,
            0,
            0,
            0,
            0,
            (far + n) / (n - far),
            -1,
            0,
            0,
            2f * far * n / (n - far),
            0
        );
    }

    public static Matrix4x4 ViewProjection(Camera camera) => View(camera) * Projection(camera);
}
