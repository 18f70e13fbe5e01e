/*
 * Renders two still pictures of zombies through a scripted window. Run loads one body, and the
 * setup callback places four figures in a row, each carrying one more look than the one before it.
 * The frame callback then names the picture for each frame and sets off a row of effects once the
 * first picture has its name. Bloody paints the hits, and it relies on FrontSurfaceAt to skin the
 * mesh on the CPU and find where each one meets the body.
 */
using System.Numerics;
using _project.Enemies.Decals;
using _project.Enemies.Materials;
using Cordon.Content.Characters;
using Cordon.Content.Effects;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Workbench.Shots;

/// <summary>
/// One zombie through its life, side by side: fresh on its own material copies, bloodied by a few
/// hits, gray in death, and half faded on its way back to the pool.
/// </summary>
public static class ZombieLooksShot
{
    // Where bullets land, across the front: chest, belly, shoulder and thigh, as x and height.
    private static readonly Vector2[] Hits =
    [
        new(0.08f, 1.3f),
        new(-0.1f, 1.05f),
        new(-0.2f, 1.4f),
        new(0.12f, 0.75f),
    ];

    /// <summary>
    /// Model, mesh and armour are fetched once and shared by the four figures. The report line is
    /// written only after the capture call has returned.
    /// </summary>
    public static void Run(string folder, TextWriter report)
    {
        var model = new BodyModel(Zombies.Boy);
        var whole = model.Whole.Result;
        var armour = model.Armour.Select(piece => piece.Model.Mesh.Result).ToList();
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                CharacterShots.Stage(runtime);
                var pool = new DedidiRendererMaterialsPool();
                // The index adds looks on top of each other: 0 is untouched, 1 has blood, 2 has
                // blood and gray, and 3 has blood, gray and 0.45 opacity.
                for (var i = 0; i < 4; i++)
                {
                    var figure = BodyFigure.Build(
                        model,
                        whole,
                        armour,
                        CharacterShots.StanceOf(model)
                    );
                    // With the animator's speed at zero the figures hold one pose, so the painted
                    // points and the picture agree.
                    figure.GetComponent<Animator>()!.Speed = 0f;
                    // The row is centred on x = 0, at -1.8, -0.6, 0.6 and 1.8. Bursts repeats this
                    // formula, so change both together.
                    figure.Transform.Position = new Vector3(-1.8f + i * 1.2f, 0f, 0f);
                    figure.Transform.Rotation = Rotation.Euler(0, 180f, 0);
                    var renderers = figure.GetComponentsInChildren<Renderer>(true).ToList();
                    // Comes before blood, gray and opacity, so those changes land on the materials
                    // handed out here.
                    pool.SpawnMaterials(figure, renderers);
                    var body = figure.GetComponent<SkinnedMeshRenderer>()!;
                    if (i > 0)
                        Bloody(figure, body);
                    if (i > 1)
                        DedidiRendererMaterialsController.SetGray(renderers, true, figure);
                    if (i > 2)
                        DedidiRendererMaterialsController.SetOpacity(renderers, 0.45f, figure);
                }
                var eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = 34f });
                eye.Transform.Position = new Vector3(0f, 1.3f, -6.5f);
                eye.Transform.Forward = Vector3.Normalize(
                    new Vector3(0f, 1.0f, 0f) - eye.Transform.Position
                );
            },
            (_, index) =>
            {
                // Frame 0 is saved before any burst exists. Frame 1 spawns the bursts and then
                // falls through to the return, so frames 1 to 12 share one file name and frame 12
                // is the one that stays. From 13 on the answer is null.
                if (index == 0)
                    return Path.Combine(folder, "zombie-looks.png");
                if (index == 1)
                    Bursts();
                // A fifth of a second in, the drops are out and falling; earlier frames are overwritten.
                return index <= 12 ? Path.Combine(folder, "zombie-blood-bursts.png") : null;
            }
        );
        report.WriteLine("{\"shot\":\"zombie-looks\"}");
    }

    /// <summary>Each blood effect and the sparks off armour, thrown toward the camera from the figures' chests.</summary>
    private static void Bursts()
    {
        Template[] bursts =
        [
            BloodBursts.Hit,
            BloodBursts.Separate,
            BloodBursts.Die,
            SurfaceImpacts.Metal,
        ];
        // Burst i stands in front of figure i, 0.3 nearer the camera, which sits at negative z.
        // That is also why the rotation looks along -z.
        for (var i = 0; i < bursts.Length; i++)
            bursts[i]
                .Instantiate(
                    new Vector3(-1.8f + i * 1.2f, 1.25f, -0.3f),
                    Rotation.LookRotation(-Vector3.UnitZ)
                );
    }

    private static void Bloody(SceneObject figure, SkinnedMeshRenderer body)
    {
        var paintable = figure.Add(new MeshPaintable { Renderers = [body] });
        paintable.Activation = MeshPaintable.ActivationMode.OnFirstUse;
        var painter = figure.Add(
            new MeshDecalsPainter { Paintable = paintable, Decals = ZombieLooks.Blood }
        );
        for (var i = 0; i < Hits.Length; i++)
        {
            // The offsets follow the world axes and ignore the figure's half turn. For the figure
            // at x = -0.6 the first hit aims at (-0.52, 1.3, 0).
            var aim = figure.Transform.Position + new Vector3(Hits[i].X, Hits[i].Y, 0f);
            painter.Paint(FrontSurfaceAt(body, aim), Quaternion.Identity, i);
        }
    }

    /// <summary>The skin's front-most point near a line of sight along +z, as a bullet from the camera would find it.</summary>
    private static Vector3 FrontSurfaceAt(SkinnedMeshRenderer body, Vector3 aim)
    {
        // The blended positions are compared with a world-space aim, so these matrices have to
        // take mesh vertices into world space.
        Span<Matrix4x4> skin = stackalloc Matrix4x4[SkinnedMeshRenderer.MaxBones];
        body.WriteSkinMatrices(skin);
        var mesh = body.SharedMesh;
        // If no vertex lies close enough to the line of sight, the aim point itself is returned.
        var best = aim;
        var bestZ = float.MaxValue;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var w = mesh.BoneWeights![v];
            var position = Vector3.Zero;
            for (var k = 0; k < 4; k++)
            {
                var weight = k switch
                {
                    0 => w.X,
                    1 => w.Y,
                    2 => w.Z,
                    _ => w.W,
                };
                // Each vertex owns four consecutive bone indices, so vertex 10 with k = 2 reads
                // entry 42. Slots with zero weight are skipped and their index is never looked up.
                if (weight > 0f)
                    position +=
                        weight
                        * Vector3.Transform(mesh.Positions[v], skin[mesh.BoneIndices![v * 4 + k]]);
            }
            var off = new Vector2(position.X - aim.X, position.Y - aim.Y);
            // Only x and y count towards the 0.04 radius, compared as squares to save a root.
            // Among the vertices inside it the smallest z wins, being nearest the camera, which
            // keeps paint off the back of the body.
            if (off.LengthSquared() < 0.04f * 0.04f && position.Z < bestZ)
            {
                bestZ = position.Z;
                best = position;
            }
        }
        return best;
    }
}
