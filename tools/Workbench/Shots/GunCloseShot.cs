using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Each gun filling the frame, turned a little towards the viewer, for judging its detail: from
/// its right, as the store shows it, and from its left, as the held view meets it.
/// </summary>
internal static class GunCloseShot
{
    public static IEnumerable<string> Run(string folder)
    {
        var built = GunBuilds.All();
        SceneObject? shown = null;
        Camera? camera = null;
        var files = built
            .Guns.SelectMany(gun =>
            {
                var name = $"gun-{gun.Shapes.Design.Id.ToString().ToLowerInvariant()}";
                return (string[])
                    [Path.Combine(folder, $"{name}.png"), Path.Combine(folder, $"{name}-left.png")];
            })
            .ToList();
        var pictures = ShotWindow.Moments(
            files,
            runtime =>
            {
                RenderWorld.Of(runtime).Environment.Fog.Enabled = false;
                var eye = new SceneObject("Camera");
                camera = eye.Add(
                    new Camera
                    {
                        FieldOfView = 30f,
                        ClearMode = ClearMode.Color,
                        BackgroundColor = Color.FromHex("#3E3A6C"),
                        NearClipPlane = 0.02f,
                    }
                );
                GunSheetShot.Sun(new Vector3(-0.7f, -0.5f, 0.4f), "#FFF4EA", 2.0f);
                GunSheetShot.Sun(new Vector3(0.3f, -0.2f, -0.9f), "#8FA8FF", 0.8f);
            },
            (runtime, index) =>
            {
                var gun = built.Guns[index / 2];
                if (index % 2 == 0)
                {
                    if (shown is not null)
                        SceneObject.Destroy(shown);
                    shown = GunObject.Create(GunObject.Meshes.From(gun));
                }
                // The left flank is shown by turning the gun round under the same lights, so it
                // is lit as the right is rather than seen from the shaded side.
                var left = index % 2 == 1;
                shown!.Transform.LocalRotation = left
                    ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)
                    : Quaternion.Identity;
                var bounds = gun.Bounds;
                var centre = (bounds.Min + bounds.Max) / 2f;
                if (left)
                    centre = new Vector3(-centre.X, centre.Y, -centre.Z);
                var size = MathF.Max(
                    bounds.Max.Z - bounds.Min.Z,
                    (bounds.Max.Y - bounds.Min.Y) * 1.9f
                );
                var distance = size * 0.62f / MathF.Tan(15f * MathF.PI / 180f) / 1.6f;
                var toward = Vector3.Normalize(new Vector3(1f, 0.25f, -0.3f));
                camera!.Transform.Position = centre + toward * distance;
                camera.Transform.LookAt(centre);
            },
            width: 960,
            height: 540
        );
        foreach (var picture in pictures)
            yield return $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"triangles\":{picture.Triangles}}}";
    }
}
