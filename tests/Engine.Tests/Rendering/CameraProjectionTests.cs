/*
 * Pins down the conventions of the camera's projection: which way the screen axes run, how
 * triangles wind, how a viewport shifts the picture and how overlay cameras are ordered. The
 * projection tests place a camera through CameraAt and compare the results of WorldToScreenPoint
 * with known pixels or with each other. The expected centres belong to a screen of 1920 by 1080.
 * Each test gets its own Runtime, disposed when the test ends.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    private static Camera CameraAt(Vector3 position, Quaternion rotation)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.SetPositionAndRotation(position, rotation);
        return obj.Add(new Camera { FieldOfView = 60f });
    }

    [Fact]
    public void Looking_along_z_puts_plus_x_on_the_right_and_plus_y_up()
    {
        var camera = CameraAt(Vector3.Zero, Quaternion.Identity);

        // A point on the view axis lands in the middle of the screen, and Z returns its distance
        // along the view, here 10.
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 10));

        Assert.Equal(960f, centre.X, 0.01f);
        Assert.Equal(540f, centre.Y, 0.01f);
        Assert.Equal(10f, centre.Z, 0.001f);
        Assert.True(right.X > centre.X);
        // Screen Y grows upward, which the sign of the area in the winding test relies on.
        Assert.True(up.Y > centre.Y);
    }

    [Fact]
    public void Front_faces_wind_clockwise_on_screen()
    {
        // The drawing side culls by this rule after mirroring into GL, so a box must show its outside.
        var camera = CameraAt(new Vector3(2, 1.5f, -4), Quaternion.Identity);
        camera.Transform.LookAt(Vector3.Zero);
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var mesh = builder.Build("Box");
        var eye = camera.Transform.Position;

        var facing = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            // The first corner's normal stands for the whole triangle, which holds because the
            // faces of a box are flat.
            var normal = mesh.Normals![mesh.Indices[t]];
            // Triangles turned away from the eye, or seen exactly edge on, have no winding worth
            // checking.
            if (Vector3.Dot(normal, eye - a) <= 0)
                continue;
            var p = camera.WorldToScreenPoint(a);
            var q = camera.WorldToScreenPoint(mesh.Positions[mesh.Indices[t + 1]]);
            var r = camera.WorldToScreenPoint(mesh.Positions[mesh.Indices[t + 2]]);
            // Twice the signed area of the triangle on screen. With Y up, clockwise is negative:
            // (0,0), (0,1), (1,0) gives 0 * 0 - 1 * 1 = -1.
            var signedArea = (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
            Assert.True(
                signedArea < 0,
                $"triangle {t / 3} faces the camera but winds anticlockwise"
            );
            facing++;
        }
        // Three faces show from above, the right and the front.
        Assert.Equal(6, facing);
    }

    [Fact]
    public void A_viewport_maps_into_its_part_of_the_screen()
    {
        var camera = CameraAt(Vector3.Zero, Quaternion.Identity);
        camera.Viewport = new ViewportRect(0.5f, 0f, 0.5f, 1f);

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));

        // The viewport covers the right half, from 960 to 1920, so its centre is 0.75 * 1920 =
        // 1440. Its full height leaves Y at 540.
        Assert.Equal(1440f, centre.X, 0.01f);
        Assert.Equal(540f, centre.Y, 0.01f);
    }

    [Fact]
    public void Overlays_stack_by_depth_and_keep_arrival_order_among_equals()
    {
        var main = CameraAt(Vector3.Zero, Quaternion.Identity);
        Camera Overlay(float depth) =>
            new SceneObject("Overlay").Add(new Camera { Kind = CameraKind.Overlay, Depth = depth });
        var five = Overlay(5);
        var one = Overlay(1);
        var three = Overlay(3);
        var otherThree = Overlay(3);

        main.AddToStack(five);
        main.AddToStack(one);
        main.AddToStack(three);
        main.AddToStack(otherThree);
        // Adding the same overlay again must not list it twice.
        main.AddToStack(one);

        // Added as 5, 1, 3, 3, the stack is sorted by rising depth, and the two at depth 3 stay in
        // the order they came.
        Assert.Equal([one, three, otherThree, five], main.Stack);
    }
}
