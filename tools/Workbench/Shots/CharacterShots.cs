using System.Diagnostics;
using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.Rendering.Renderers;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Every character in a row from the front and the side, each face at arm's length, and strips
/// of their clips; prints each kind's generation time and triangles.
/// </summary>
public static class CharacterShots
{
    public static IReadOnlyList<BodyKind> Kinds { get; } =
    [.. Zombies.ById.Values, Companions.Girl];

    public static void Run(string folder, TextWriter report)
    {
        var models = Kinds.Select(kind => new BodyModel(kind)).ToArray();
        var meshes = new MeshData[models.Length];
        var fars = new MeshData[models.Length];
        var armour = new MeshData[models.Length][];
        for (var i = 0; i < models.Length; i++)
        {
#pragma warning disable RS0030 // Workbench: generation time is what this report measures.
            var clock = Stopwatch.StartNew();
#pragma warning restore RS0030
            meshes[i] = models[i].Whole.Result;
            armour[i] = [.. models[i].Armour.Select(piece => piece.Model.Mesh.Result)];
            Task.WaitAll(models[i].Accessories.Select(a => a.Mesh));
            var ms = clock.Elapsed.TotalMilliseconds;
            var pieces = models[i].Pieces.Result;
            fars[i] = models[i].Far.Result;
            report.WriteLine(
                $"{{\"kind\":\"{models[i].Kind.Name}\",\"ms\":{ms:F0},\"triangles\":{meshes[i].TriangleCount},\"far_triangles\":{fars[i].TriangleCount},\"armour_triangles\":{armour[i].Sum(a => a.TriangleCount)},\"pieces\":{pieces.Count}}}"
            );
        }
        var figures = new List<SceneObject>();
        SceneObject? eye = null;
        SceneObject? sun = null;
        var streetSun = Vector3.Zero;
        // The line-up has the sun behind the camera, as the clip strips do: at thirteen metres
        // against the low sun every kind read as a dark cut-out. Faces and close views keep the
        // street's sun ahead, as a fight lights them.
        void LineUp() => sun!.Transform.Forward = Vector3.Normalize(new Vector3(0.35f, -0.6f, 1f));
        void Street() => sun!.Transform.Forward = streetSun;
        var shots = new List<(string File, Action Setup)>();
        var spacing = 1.15f;
        var start = -(models.Length - 1) * spacing / 2f;
        shots.Add(
            (
                Path.Combine(folder, "characters-front.png"),
                () =>
                {
                    LineUp();
                    Place(eye!, new(0, 1.2f, -13.5f), new(0, 1.0f, 0), 42f, figures, 180f);
                }
            )
        );
        shots.Add(
            (
                Path.Combine(folder, "characters-side.png"),
                () =>
                {
                    LineUp();
                    Place(eye!, new(0, 1.2f, -13.5f), new(0, 1.0f, 0), 42f, figures, 90f);
                }
            )
        );
        shots.Add(
            (
                Path.Combine(folder, "characters-far.png"),
                () =>
                {
                    LineUp();
                    Place(eye!, new(0, 1.6f, -15f), new(0, 1.0f, 0), 60f, figures, 180f);
                }
            )
        );
        for (var i = 0; i < models.Length; i++)
        {
            var index = i;
            var lift = 0.1f * models[i].Kind.Build.Height;
            shots.Add(
                (
                    Path.Combine(folder, $"face-{models[i].Kind.Name}.png"),
                    () =>
                    {
                        Street();
                        Place(eye!, default, Vector3.UnitZ, 14f, figures, 180f);
                        // Alone: a neighbour's flung arm or a boss's shoulder came between the
                        // camera and the face.
                        for (var other = 0; other < figures.Count; other++)
                            figures[other].SetActive(other == index);
                        // The stance has moved the head; follow the posed bone, not the rest pose.
                        var head = figures[index].GetComponent<SkinnedMeshRenderer>()!.Bones[
                            RigBones.Head
                        ];
                        var headAt =
                            head.Position
                            + Vector3.Transform(new Vector3(0, lift, 0), head.Rotation);
                        Place(
                            eye!,
                            headAt + new Vector3(0.25f, 0.05f, -1.4f),
                            headAt,
                            14f,
                            figures,
                            180f
                        );
                    }
                )
            );
            // Face, shirt and hands as the nearest of a crowd is seen: at 1.5 m, or as far back
            // as a tall one needs for its crown and waist both to show.
            shots.Add(
                (
                    Path.Combine(folder, $"close-{models[i].Kind.Name}.png"),
                    () =>
                    {
                        Street();
                        Place(eye!, default, Vector3.UnitZ, 40f, figures, 180f);
                        for (var other = 0; other < figures.Count; other++)
                            figures[other].SetActive(other == index);
                        var bones = figures[index].GetComponent<SkinnedMeshRenderer>()!.Bones;
                        // From the crown of the posed head, so a stoop that brings the head
                        // forward and to one side keeps it whole and in the middle.
                        var head = bones[RigBones.Head];
                        var crown =
                            head.Position
                            + Vector3.Transform(new Vector3(0, 2.6f * lift, 0), head.Rotation);
                        var waist = bones[RigBones.Spine].Position;
                        var top = crown.Y + 0.06f;
                        var bottom = MathF.Min(waist.Y, crown.Y - 0.75f);
                        var at = new Vector3(
                            (crown.X + waist.X) * 0.5f,
                            (top + bottom) * 0.5f,
                            (crown.Z + waist.Z) * 0.5f
                        );
                        var away = MathF.Max(
                            1.5f,
                            (top - bottom) * 0.5f / MathF.Tan(20f * MathF.PI / 180f)
                        );
                        Place(eye!, at + new Vector3(0.2f, 0.15f, -away), at, 40f, figures, 180f);
                    }
                )
            );
        }
        ShotWindow.Captures(
            runtime =>
            {
                sun = Stage(runtime);
                streetSun = sun.Transform.Forward;
                for (var i = 0; i < models.Length; i++)
                {
                    var figure = Standing(models[i], meshes[i], armour[i], fars[i]);
                    AccessoryRack.Hang(figure, models[i], rolled: false);
                    figure.Transform.Position = new Vector3(start + i * spacing, 0, 0);
                    figures.Add(figure);
                }
                eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = 42f });
            },
            shots
        );
    }

    /// <summary>The body built as the game builds it, held still in its kind's stance.</summary>
    internal static SceneObject Standing(
        BodyModel model,
        MeshData whole,
        IReadOnlyList<MeshData>? armour = null,
        MeshData? far = null
    )
    {
        var figure = BodyFigure.Build(model, whole, armour, StanceOf(model), far: far);
        var animator = figure.GetComponent<Animator>()!;
        animator.Play("Stand", 0, 0f);
        animator.Speed = 0f;
        return figure;
    }

    /// <summary>The kind's stance held still through the real animator, as the game would stand it.</summary>
    internal static AnimatorController StanceOf(BodyModel model)
    {
        var stance = model.Kind.Stance;
        var clip = KeyedClip.Make("Stand", model.Rig, 1f, true, (0f, stance), (1f, stance));
        return new AnimatorController("Stance")
        {
            Layers =
            [
                new AnimatorLayer("Base") { States = [new AnimatorState("Stand") { Clip = clip }] },
            ],
        };
    }

    private static void Place(
        SceneObject eye,
        Vector3 from,
        Vector3 at,
        float fov,
        List<SceneObject> figures,
        float yaw
    )
    {
        Look(eye, from, at, fov);
        foreach (var figure in figures)
            figure.Transform.Rotation = Rotation.Euler(0, yaw, 0);
    }

    /// <summary>The camera at `from`, looking at `at` through `fov` degrees.</summary>
    internal static void Look(SceneObject eye, Vector3 from, Vector3 at, float fov)
    {
        eye.Transform.Position = from;
        eye.Transform.Forward = Vector3.Normalize(at - from);
        eye.GetComponent<Camera>()!.FieldOfView = fov;
    }

    /// <summary>
    /// The street's own dusk: its sun low ahead, behind the figures, and the warm key and cool fill
    /// that lit things take from the player's side, so a picture shows what a fight will. Returns
    /// the sun, for a shot that wants its figures lit from the camera's side instead.
    /// </summary>
    public static SceneObject Stage(Engine.Loop.Runtime runtime)
    {
        var world = RenderWorld.Of(runtime);
        var sun = PlaceSun.Build(Places.Street, world.Environment);
        world.Environment.Fog.Start = 30f;
        world.Environment.Fog.End = 160f;
        var floor = new MeshBuilder();
        floor.AddQuad(
            new(-30, 0, -30),
            new(-30, 0, 30),
            new(30, 0, 30),
            new(30, 0, -30),
            Color.FromHex("#3A3848")
        );
        new SceneObject("Floor").Add(
            new MeshRenderer
            {
                SharedMesh = floor.Build("Floor"),
                Material = new Material("Floor") { Shading = Shading.Baked },
            }
        );
        new SceneObject("Post").Add(new PostVolume { Vignette = 0.4f, Weight = 1f });
        return sun;
    }
}
