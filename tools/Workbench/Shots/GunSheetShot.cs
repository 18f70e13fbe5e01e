/*
 * Pictures the built guns together in one image and reports their triangle counts. Run is an
 * iterator, so nothing is built or drawn until a caller steps through it; the first step builds
 * the guns, has ShotWindow.Moments draw the scene its callback sets up, and yields the totals. The
 * later steps yield a line for each gun. Sun adds a directional light to the current scene.
 */
using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Lighting;

namespace Cordon.Workbench.Shots;

/// <summary>All sixteen guns from their right side, muzzles to the right, four to a row.</summary>
internal static class GunSheetShot
{
    public static IEnumerable<string> Run(string folder)
    {
        var built = GunBuilds.All();
        var pictures = ShotWindow.Moments(
            [Path.Combine(folder, "guns-sheet.png")],
            runtime =>
            {
                var world = RenderWorld.Of(runtime);
                world.Environment.Fog.Enabled = false;
                var eye = new SceneObject("Camera");
                eye.Transform.Position = new Vector3(9.6f, 0f, 0f);
                // From +X the camera looks back along -X, so world Z runs across the picture and Y
                // runs up it.
                eye.Transform.Rotation = Rotation.Euler(0, -90f, 0);
                eye.Add(
                    new Camera
                    {
                        FieldOfView = 20f,
                        ClearMode = ClearMode.Color,
                        BackgroundColor = Color.FromHex("#3E3A6C"),
                    }
                );
                Sun(new Vector3(-0.7f, -0.5f, 0.4f), "#FFE2C0", 1.6f);
                for (var i = 0; i < built.Guns.Count; i++)
                {
                    var meshes = GunObject.Meshes.From(built.Guns[i]);
                    var gun = GunObject.Create(meshes);
                    var bounds = built.Guns[i].Bounds;
                    var column = i % 4;
                    var row = i / 4;
                    var centre = (bounds.Min + bounds.Max) / 2f;
                    // Taking off the middle of the bounds centres the gun on its cell, wherever
                    // its own origin lies. Gun 6 is column 2, row 1, so its middle lands at y
                    // 0.25, z 0.75.
                    gun.Transform.Position =
                        new Vector3(0, 0.75f - row * 0.5f, -2.25f + column * 1.5f)
                        - new Vector3(0, centre.Y, centre.Z);
                }
            },
            width: 1920,
            height: 1080
        );
        // Min and Max throw on an empty list, so the summary line needs at least one gun.
        var triangles = built.Guns.Select(gun => gun.TriangleCount).ToList();
        yield return $"{{\"shot\":\"guns-sheet\",\"generation_ms\":{built.Milliseconds:F0},\"draws\":{pictures[0].Draws},\"triangles\":{pictures[0].Triangles},\"gun_triangles_min\":{triangles.Min()},\"gun_triangles_max\":{triangles.Max()}}}";
        foreach (var gun in built.Guns)
            yield return $"{{\"gun\":\"{gun.Shapes.Design.Id}\",\"triangles\":{gun.TriangleCount}}}";
    }

    /// <summary>
    /// The direction becomes the light's forward; it may have any length but zero, which cannot be
    /// normalised.
    /// </summary>
    internal static void Sun(Vector3 direction, string colour, float intensity)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Forward = Vector3.Normalize(direction);
        sun.Add(
            new Light
            {
                Kind = LightKind.Directional,
                Color = Color.FromHex(colour),
                Intensity = intensity,
            }
        );
    }
}
