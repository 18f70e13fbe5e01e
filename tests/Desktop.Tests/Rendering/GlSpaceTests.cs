/*
 * Checks that a point sent through GlSpace's view and projection reaches the same clip position as
 * through the camera's own ViewProjection, and that GlSpace's view puts it on negative z.
 */
using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class GlSpaceTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void The_mirrored_view_with_gl_projection_lands_where_the_game_maths_does()
    {
        var obj = new SceneObject("Camera");
        // Off the origin and turned about all three axes, so a flipped sign or swapped axis cannot
        // cancel out unseen.
        obj.Transform.SetPositionAndRotation(new Vector3(1, 2, -5), Rotation.Euler(12, -30, 3));
        var camera = obj.Add(
            new Camera
            {
                FieldOfView = 55f,
                NearClipPlane = 0.05f,
                FarClipPlane = 250f,
            }
        );
        var point = new Vector4(3, 1, 8, 1);

        var gl = Vector4.Transform(point, GlSpace.ViewProjection(camera));
        var game = Vector4.Transform(point, camera.ViewProjection);

        // Compared before the divide by w, so depth and w must agree too.
        Assert.True(Vector4.Distance(gl, game) < 1e-3f, $"{gl} against {game}");
        // In GL's own eye space the point lies down -z, in front of the camera.
        Assert.True(Vector4.Transform(point, GlSpace.View(camera)).Z < 0);
    }
}
