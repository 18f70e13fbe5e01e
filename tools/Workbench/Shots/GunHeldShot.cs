using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Each gun as the player holds it at the hip, or aimed, in the street, at the game's window size.
/// The first picture is the street with no gun, so what each gun covers can be told by the pixels
/// it changes.
/// </summary>
internal static class GunHeldShot
{
    public static IEnumerable<string> Run(string folder, bool aimed = false)
    {
        var name = aimed ? "aimed" : "held";
        var built = HeldBuilds.All();
        Transform? eye = null;
        HeldGun? shown = null;
        var files = built
            .Held.Select(held =>
                Path.Combine(
                    folder,
                    $"{name}-{held.Gun.Source.Shapes.Design.Id.ToString().ToLowerInvariant()}.png"
                )
            )
            .Prepend(Path.Combine(folder, $"{name}-none.png"))
            .ToList();
        var pictures = ShotWindow.Moments(
            files,
            runtime => eye = ShotStreet.Build(runtime),
            (runtime, index) =>
            {
                if (shown is not null)
                    SceneObject.Destroy(shown.Root);
                if (index == 0)
                    return;
                shown = HeldGun.Create(built.Held[index - 1], eye, ShotStreet.FirstPersonLayer);
                shown.Animator.Play("Idle", 0, 0f);
                if (!aimed)
                    return;
                shown.Animator.SetBool(ViewModelAnimations.Parameters.IsAiming, true);
                shown.Animator.Play("Aimed", 1, 0f);
                // The street narrows as the game's does when this gun aims; the gun's own camera keeps its view.
                eye!.Owner.GetComponent<Camera>()!.FieldOfView =
                    ActorTemplate.FieldOfView
                    * GunConfigs.Configure(shown.Shapes.Design).FOVConfig.AimFOVFactor;
            }
        );
        yield return $"{{\"shot\":\"{name}\",\"generation_ms\":{built.Milliseconds:F0}}}";
        for (var i = 1; i < pictures.Count; i++)
            yield return $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(pictures[i].File)}\",\"draws\":{pictures[i].Draws},\"triangles\":{pictures[i].Triangles},\"held_triangles\":{built.Held[i - 1].TriangleCount}}}";
    }
}
