/*
 * Photographs each built gun and the hands on it from four directions, and yields one JSON line
 * per picture. The file list, four names per gun in the order of built.Held, fixes what each
 * picture index means, and the per-picture callback turns the index back into a gun and a side.
 * The setup callback makes the camera those later calls move, and the gun on show is carried from
 * one picture to the next.
 */
using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The hands on each gun seen from outside, right, left and under, and from behind over the left
/// shoulder as the player sees them, for judging how they hold it.
/// </summary>
internal static class GunGripShot
{
    /// <summary>
    /// As an iterator it builds and draws nothing until the caller enumerates it.
    /// </summary>
    public static IEnumerable<string> Run(string folder, IEnumerable<GunDesign>? designs = null)
    {
        var built = HeldBuilds.All(designs);
        Camera? camera = null;
        HeldGun? shown = null;
        List<string> files = [];
        foreach (var held in built.Held)
        foreach (var side in (string[])["right", "left", "under", "eye"])
            files.Add(
                Path.Combine(
                    folder,
                    $"grip-{held.Gun.Source.Shapes.Design.Id.ToString().ToLowerInvariant()}-{side}.png"
                )
            );
        var pictures = ShotWindow.Moments(
            files,
            runtime =>
            {
                RenderWorld.Of(runtime).Environment.Fog.Enabled = false;
                camera = new SceneObject("Camera").Add(
                    new Camera
                    {
                        FieldOfView = 35f,
                        ClearMode = ClearMode.Color,
                        BackgroundColor = Color.FromHex("#3E3A6C"),
                        NearClipPlane = 0.02f,
                    }
                );
                GunSheetShot.Sun(new Vector3(-0.5f, -0.6f, 0.4f), "#FFF4EA", 1.8f);
                GunSheetShot.Sun(new Vector3(0.6f, -0.2f, -0.5f), "#8FA8FF", 0.9f);
            },
            (runtime, index) =>
            {
                // A gun is swapped only when the side wraps to 0, so index 5 shows gun 1 from the
                // left with the object made at index 4.
                if (index % 4 == 0)
                {
                    if (shown is not null)
                        SceneObject.Destroy(shown.Root);
                    shown = HeldGun.Create(built.Held[index / 4], null, 0);
                    shown.Root.Transform.SetLocalPositionAndRotation(
                        Vector3.Zero,
                        Quaternion.Identity
                    );
                }
                // Same order as the side names in the file list; reordering only one would save
                // views under the wrong names.
                Vector3[] toward =
                [
                    new(1f, 0.35f, 0.2f),
                    new(-1f, 0.3f, 0.35f),
                    new(0.3f, -0.9f, 0.45f),
                    new(-0.3f, 0.35f, -1f),
                ];
                var target = new Vector3(0, -0.02f, 0.06f);
                // The player's view comes in closer, to the hands alone.
                var distance = index % 4 == 3 ? 0.4f : 0.75f;
                // Normalizing makes the distance exact, whatever the length of the direction.
                camera!.Transform.Position =
                    target + Vector3.Normalize(toward[index % 4]) * distance;
                camera.Transform.LookAt(target);
            },
            width: 800,
            height: 600
        );
        foreach (var picture in pictures)
            yield return $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"triangles\":{picture.Triangles}}}";
    }
}
