using Cordon.Content.Guns;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Shots;

/// <summary>Each gun as the player holds it at the hip, in the street, at the game's window size.</summary>
internal static class GunHeldShot
{
    public static IEnumerable<string> Run(string folder)
    {
        var built = HeldBuilds.All();
        Transform? eye = null;
        HeldGun? shown = null;
        var files = built
            .Held.Select(held =>
                Path.Combine(
                    folder,
                    $"held-{held.Gun.Source.Shapes.Design.Id.ToString().ToLowerInvariant()}.png"
                )
            )
            .ToList();
        var pictures = ShotWindow.Moments(
            files,
            runtime => eye = ShotStreet.Build(runtime),
            (runtime, index) =>
            {
                if (shown is not null)
                    SceneObject.Destroy(shown.Root);
                shown = HeldGun.Create(built.Held[index], eye, ShotStreet.FirstPersonLayer);
                shown.Animator.Play("Idle", 0, 0f);
            }
        );
        yield return $"{{\"shot\":\"held\",\"generation_ms\":{built.Milliseconds:F0}}}";
        for (var i = 0; i < pictures.Count; i++)
            yield return $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(pictures[i].File)}\",\"draws\":{pictures[i].Draws},\"triangles\":{pictures[i].Triangles},\"held_triangles\":{built.Held[i].TriangleCount}}}";
    }
}
