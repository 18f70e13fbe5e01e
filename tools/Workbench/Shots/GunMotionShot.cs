/*
 * Poses a set of guns at chosen moments of their clips in the street and saves a picture of each.
 * A plan of gun and moment is built alongside the file names, one entry per file, so the picture
 * index looks up both. The per-picture callback makes a new held gun when the plan moves to
 * another design, then sets its animator to the planned moment. The JSON lines follow once the
 * pictures are taken.
 */
using Cordon.Content.Guns;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Objects;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Strips of a few guns' clips as the player sees them: each picture holds a state at a moment
/// (fraction of its clip), with aiming on or off.
/// </summary>
internal static class GunMotionShot
{
    private static readonly (string State, float At, bool Aiming)[] Moments =
    [
        ("Idle", 0f, false),
        ("Fire", 0.1f, false),
        ("Idle", 0f, true),
        ("Reload", 0.3f, false),
        ("Reload", 0.6f, false),
        ("Reload", 0.85f, false),
    ];

    /// <summary>
    /// For guns that load round by round, whose reload is split over three states, each with its
    /// own fraction, instead of one Reload clip.
    /// </summary>
    private static readonly (string State, float At, bool Aiming)[] RoundByRound =
    [
        ("Idle", 0f, false),
        ("Fire", 0.1f, false),
        ("Idle", 0f, true),
        ("ReloadOpen", 0.6f, false),
        ("ReloadInsert", 0.55f, false),
        ("ReloadClose", 0.4f, false),
    ];

    public static IEnumerable<string> Run(string folder)
    {
        GunDesign[] guns =
        [
            GunCatalogue.M1911,
            GunCatalogue.Revolver,
            GunCatalogue.Akm,
            GunCatalogue.Pump,
            GunCatalogue.DoubleBarrel,
            GunCatalogue.Crossbow,
            GunCatalogue.HuntingRifle,
            GunCatalogue.Mp5,
        ];
        var built = HeldBuilds.All(guns);
        Transform? eye = null;
        HeldGun? shown = null;
        List<(int Gun, (string State, float At, bool Aiming) Moment)> plan = [];
        List<string> files = [];
        for (var g = 0; g < guns.Length; g++)
        {
            var moments = guns[g].LoadsRoundByRound() ? RoundByRound : Moments;
            for (var m = 0; m < moments.Length; m++)
            {
                // Both lists must grow together. With six moments per gun, index 8 is gun 1 at
                // moment 2, the aimed idle.
                plan.Add((g, moments[m]));
                // The moment's number keeps names apart where a state repeats, as Reload does at
                // 3, 4 and 5.
                files.Add(
                    Path.Combine(
                        folder,
                        $"motion-{guns[g].Id.ToString().ToLowerInvariant()}-{m}-{moments[m].State.ToLowerInvariant()}{(moments[m].Aiming ? "-aimed" : "")}.png"
                    )
                );
            }
        }
        var pictures = ShotWindow.Moments(
            files,
            runtime => eye = ShotStreet.Build(runtime),
            (runtime, index) =>
            {
                var (gun, moment) = plan[index];
                // The plan keeps a gun's moments together, so each gun is created once and reused
                // for its whole strip.
                if (shown is null || shown.Shapes.Design != guns[gun])
                {
                    if (shown is not null)
                        SceneObject.Destroy(shown.Root);
                    shown = HeldGun.Create(built.Held[gun], eye, ShotStreet.FirstPersonLayer);
                }
                var animator = shown.Animator;
                // Set for every picture, false included, because the reused gun would otherwise
                // stay aiming after the aimed idle.
                animator.SetBool(ViewModelAnimations.Parameters.IsAiming, moment.Aiming);
                animator.Play(moment.State, 0, moment.At);
                // The aim pose plays on layer 1, apart from the clip on layer 0, and starts
                // directly in Aimed or Hip.
                animator.Play(moment.Aiming ? "Aimed" : "Hip", 1, 0f);
            },
            stepsBefore: 1
        );
        foreach (var picture in pictures)
            yield return $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}";
    }
}
