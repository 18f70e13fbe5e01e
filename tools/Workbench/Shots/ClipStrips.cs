using System.Numerics;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Content.Modelling;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Strips of clips: six moments of each clip side by side, seen from the side, and the walks and
/// the side knocks again from the front, where the weight shifting from foot to foot and the side
/// a hit came from show. A walker is struck in the head, the gut and each arm as the game's own
/// zombie machine plays it, the walk going on under the knock. The sun is turned to shine
/// from over the camera's shoulder: against the dusk sky a pose reads only as a silhouette.
/// </summary>
public static class ClipStrips
{
    private const int Frames = 6;

    /// <summary>Metres between the frames of a body of build height 1 (some 1.8 m tall): room for a fall or a lunge.</summary>
    private const float Spacing = 1.3f;

    /// <summary>
    /// A body on the ground is longer than it is tall, and a boss broader than a walker: their
    /// frames stand further apart.
    /// </summary>
    private static float SpacingOf(BodyModel model, AnimationClip clip) =>
        (
            clip.Name.Contains("Crawl", StringComparison.Ordinal) || clip.Name == "Fall"
                ? 2f
                : Spacing
        ) * (model.Kind.Mutation is null ? 1f : 1.35f);

    private const float FieldOfView = 20f;

    private const int Width = 1920;
    private const int Height = 540;

    public static void Run(string folder, TextWriter report)
    {
        // A knock is played on the upper body over the idle or the walk clip, in its state of
        // the same name: it is only turns added onto what the body does, so alone it has no pose.
        var strips =
            new List<(BodyModel Model, AnimationClip Clip, bool Front, AnimationClip? Knock)>();
        var boy = new BodyModel(Zombies.Boy);
        var boyClips = new BodyClips(boy.Rig);
        var walker = ZombieAnimator.Controller(boy.Kind.Name, boyClips);
        var upperBody = walker.Layers[(int)DedidiAnimation.Layers.UpperBody];
        (BodyModel, AnimationClip, bool, AnimationClip?) Strip(AnimationClip clip, bool front) =>
            upperBody.States.Any(state => state.Clip == clip)
                ? (boy, boyClips.Idle, front, clip)
                : (boy, clip, front, null);
        strips.AddRange(boyClips.All.Select(clip => Strip(clip, false)));
        strips.AddRange(
            new[]
            {
                boyClips.Shamble,
                boyClips.Limp,
                boyClips.Lurch,
                boyClips.Run,
                boyClips.HeadHitLeft,
                boyClips.ArmHitLeft,
                boyClips.LegHitLeft,
            }.Select(clip => Strip(clip, true))
        );
        strips.AddRange(
            new[]
            {
                (boyClips.HeadHitLeft, true),
                (boyClips.HeadHit, false),
                (boyClips.KnockMiddleLeft, false),
                (boyClips.ArmHitLeft, true),
                (boyClips.ArmHitRight, true),
            }.Select(hit => (boy, boyClips.Shamble, hit.Item2, (AnimationClip?)hit.Item1))
        );
        var brute = new BodyModel(Zombies.HumanMutant);
        var bruteClips = new BodyClips(brute.Rig);
        strips.AddRange([
            (brute, bruteClips.Attack, false, null),
            (brute, bruteClips.Scream, false, null),
            (brute, bruteClips.Lurch, false, null),
        ]);
        // The tentacled bosses in their own stances, where their feelers' bending shows.
        var feelers = new BodyModel(Zombies.DedidiMutant);
        var feelersClips = new BodyClips(feelers.Rig, feelers.Kind.Stance);
        var fat = new BodyModel(Zombies.DedidiFat);
        var fatClips = new BodyClips(fat.Rig, fat.Kind.Stance);
        strips.AddRange([
            (feelers, feelersClips.Lurch, false, null),
            (feelers, feelersClips.Attack, false, null),
            (fat, fatClips.Limp, false, null),
        ]);
        var girl = new BodyModel(Companions.Girl);
        strips.AddRange(
            new CompanionClips(girl.Rig).All.Select(clip =>
                (girl, clip, false, (AnimationClip?)null)
            )
        );
        var meshes = strips
            .Select(s => s.Model)
            .Distinct()
            .ToDictionary(model => model, model => model.Whole.Result);
        var rows = new List<(List<SceneObject> Figures, string File)>();
        SceneObject? eye = null;
        ShotWindow.Captures(
            Width,
            Height,
            runtime =>
            {
                var sun = CharacterShots.Stage(runtime);
                sun.Transform.Forward = Vector3.Normalize(new Vector3(0.35f, -0.6f, 1f));
                foreach (var (model, clip, front, knock) in strips)
                {
                    var figures = new List<SceneObject>();
                    // Burning shows as the game shows it: the flag up, and the flames it lights.
                    var burning = clip == boyClips.OnFire;
                    var controller = knock is not null
                        ? walker
                        : new AnimatorController(clip.Name)
                        {
                            Parameters = burning ? [new("IsOnFire", ParameterKind.Bool, 1f)] : [],
                            Layers =
                            [
                                new AnimatorLayer("Base")
                                {
                                    States = [new AnimatorState("Play") { Clip = clip }],
                                },
                            ],
                        };
                    for (var f = 0; f < Frames; f++)
                    {
                        var figure = BodyFigure.Build(model, meshes[model], controller: controller);
                        // Each frame in its own place: the walk's travel taken off the hips and,
                        // with the clip held still, given to nothing, so a walk seen from the
                        // front does not come at the camera frame by frame.
                        figure.GetComponent<Animator>()!.ApplyRootMotion = true;
                        if (burning)
                            figure.Add(new ZombieFlames { Size = 0.9f * model.Kind.Build.Height });
                        figure.Transform.Position = new Vector3(
                            (f - (Frames - 1) / 2f)
                                * SpacingOf(model, clip)
                                * model.Kind.Build.Height,
                            0,
                            0
                        );
                        figure.Transform.Rotation = Rotation.Euler(0, front ? 180f : -90f, 0);
                        figure.SetActive(false);
                        figures.Add(figure);
                    }
                    rows.Add(
                        (
                            figures,
                            Path.Combine(
                                folder,
                                $"clip-{model.Kind.Name}-{clip.Name.ToLowerInvariant()}{(knock is null ? "" : "-" + knock.Name.ToLowerInvariant())}{(front ? "-front" : "")}.png"
                            )
                        )
                    );
                }
                eye = new SceneObject("Camera");
                eye.Add(
                    new Camera { FieldOfView = FieldOfView, FixedAspect = Width / (float)Height }
                );
            },
            (_, index) =>
            {
                if (index > 0)
                    rows[index - 1].Figures.ForEach(figure => figure.SetActive(false));
                if (index >= rows.Count)
                    return null;
                var (figures, file) = rows[index];
                var height = strips[index].Model.Kind.Build.Height;
                // Back just far enough for the row and half a figure's margin to fill the width.
                var across =
                    (Frames * SpacingOf(strips[index].Model, strips[index].Clip) + 0.4f) * height;
                var tall = across * Height / Width;
                var back = tall / 2f / MathF.Tan(FieldOfView / 2f * MathF.PI / 180f);
                eye!.Transform.Position = new Vector3(0, 1.05f * height, -back);
                eye.Transform.Forward = Vector3.Normalize(
                    new Vector3(0, 0.95f * height, 0) - eye.Transform.Position
                );
                var (_, clip, _, knock) = strips[index];
                for (var f = 0; f < figures.Count; f++)
                {
                    figures[f].SetActive(true);
                    var animator = figures[f].GetComponent<Animator>()!;
                    if (knock is null)
                        animator.Play("Play", 0, f / (float)Frames);
                    else
                        Struck(animator, clip, knock, clip != boyClips.Idle, f / (float)Frames);
                    animator.Speed = 0f;
                }
                report.WriteLine($"{{\"shot\":\"{Path.GetFileNameWithoutExtension(file)}\"}}");
                return file;
            }
        );
    }

    /// <summary>
    /// A moment of a knock on the idle or the walk, the one under it as far on as the knock is:
    /// it does not stop for it.
    /// </summary>
    private static void Struck(
        Animator animator,
        AnimationClip under,
        AnimationClip knock,
        bool walking,
        float moment
    )
    {
        animator.SetBool("IsActive", walking);
        animator.SetBool("IsWaiting", !walking);
        animator.Play(knock.Name, (int)DedidiAnimation.Layers.UpperBody, moment);
        animator.Play(
            walking ? ZombieAnimator.Walk : "Idle",
            0,
            moment * knock.Length / under.Length % 1f
        );
    }
}
