/*
 * Checks three separate parts of rendering: picking the nearest lights for an object, paint splats
 * that stick to the bones of a skinned mesh, and the limits that go with each quality level. The
 * light and quality tests read from the runtime's render world, while the paint tests pose bones
 * by hand and ask the renderer where its splats are. For paint the order matters: the bind pose is
 * captured first, then the body is painted, and only then is it posed anew.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Engine.Tests.Rendering;

public sealed class LightAndPaintTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// A mask cannot be a default argument, so null stands for a light that reaches all layers.
    /// </summary>
    private static Light Lamp(Vector3 at, float range, LayerMask? mask = null)
    {
        var obj = new SceneObject("Lamp");
        obj.Transform.Position = at;
        return obj.Add(new Light { Range = range, CullingMask = mask ?? LayerMask.Everything });
    }

    [Fact]
    public void The_nearest_lights_that_reach_are_picked_nearest_first()
    {
        var far = Lamp(new Vector3(6, 0, 0), 10);
        var near = Lamp(new Vector3(2, 0, 0), 10);
        // Nearer than far, but a range of 1 from x 4 does not reach the box at the origin.
        Lamp(new Vector3(4, 0, 0), 1);
        // The nearest of all, yet it lights layer 3 only and the query asks for layer 0.
        Lamp(new Vector3(1, 0, 0), 10, LayerMask.Of(3));
        var middle = Lamp(new Vector3(0, 0, 4), 10);
        // The length of the span sets how many lights are picked, so far, the third that
        // qualifies, is dropped.
        Span<Light> picked = new Light[2];

        var count = LightPicker.Nearest(
            RenderWorld.Of(runtime).Lights,
            new Bounds(Vector3.Zero, new Vector3(0.5f)),
            layer: 0,
            picked
        );

        Assert.Equal(2, count);
        Assert.Same(near, picked[0]);
        Assert.Same(middle, picked[1]);
        Assert.NotSame(far, picked[1]);
    }

    [Fact]
    public void Paint_follows_the_bone_it_landed_on()
    {
        var root = new SceneObject("Body");
        var lower = new SceneObject("Lower", root.Transform);
        var upper = new SceneObject("Upper", lower.Transform);
        upper.Transform.LocalPosition = new Vector3(0, 1, 0);
        var builder = new MeshBuilder();
        builder.AddTube(Vector3.Zero, new Vector3(0, 2, 0), 0.25f, 8, 8, Color.White);
        // Vertices above y 1, where the upper bone starts, follow bone 1 entirely, and the rest
        // follow bone 0.
        builder.Weigh(0, p => (0, 1, p.Y > 1 ? 1f : 0f));
        var body = root.Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = builder.Build("Limb", skinned: true),
                Bones = [lower.Transform, upper.Transform],
                Material = new Material("Skin"),
            }
        );
        // Captured while the limb is straight, so the bend that follows counts as a pose and not
        // as the rest shape.
        body.CaptureBindPose();
        upper.Transform.LocalRotation = Rotation.Euler(0, 0, 90);
        // A point on the tube's surface, at its radius of 0.25 and 0.6 along the upper bone, taken
        // to world space in the bent pose.
        var hit = upper.Transform.TransformPoint(new Vector3(0, 0.6f, 0.25f));

        body.Paint(hit, 0.1f, Color.Black);
        // Both bones move after the paint lands, so a splat stored in world space would be left
        // behind.
        upper.Transform.LocalRotation = Rotation.Euler(0, 0, -45);
        lower.Transform.Position = new Vector3(3, 0, 0);

        var splat = Assert.Single(body.Splats);
        Assert.Equal(1, splat.Bone);
        // The same point in the bone's own space, carried through the new pose, is where the splat
        // must now be.
        var expected = upper.Transform.TransformPoint(new Vector3(0, 0.6f, 0.25f));
        Assert.True(Vector3.Distance(expected, body.WorldPositionOf(splat)) < 1e-4f);

        body.ClearPaint();
        Assert.Empty(body.Splats);
    }

    [Fact]
    public void A_full_body_of_paint_gives_up_its_oldest_splat()
    {
        var bone = new SceneObject("Bone");
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var body = new SceneObject("Body").Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = builder.Build("Box", skinned: true),
                Bones = [bone.Transform],
            }
        );
        body.CaptureBindPose();

        // Runs to MaxSplats inclusive, so one splat more than fits is painted, each at its own
        // height.
        for (var i = 0; i <= SkinnedMeshRenderer.MaxSplats; i++)
            body.Paint(new Vector3(0, i * 0.01f, 0), 0.1f, Color.Black);

        Assert.Equal(SkinnedMeshRenderer.MaxSplats, body.Splats.Count);
        // Only the first splat was painted at height 0, so its absence shows that the oldest made
        // room.
        Assert.DoesNotContain(body.Splats, s => s.BindPosition.Y == 0f);
    }

    [Theory]
    [InlineData(QualityLevel.LOW, 1, false)]
    [InlineData(QualityLevel.MEDIUM, 2, false)]
    [InlineData(QualityLevel.HIGH, 4, true)]
    public void Quality_levels_trade_lights_and_smoothing(
        QualityLevel level,
        int lights,
        bool smoothing
    )
    {
        var quality = RenderWorld.Of(runtime).Quality;

        // SetLevel takes the level as a number, hence the cast.
        quality.SetLevel((int)level);

        Assert.Equal(lights, quality.MaxPointLights);
        Assert.Equal(smoothing, quality.EdgeSmoothing);
    }
}
