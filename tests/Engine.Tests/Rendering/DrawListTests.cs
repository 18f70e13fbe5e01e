/*
 * Checks how the renderers of a scene become a camera's draw list: which are culled, which queue
 * each goes to, in what order, and with which mesh and material. A test places objects in front of
 * the shared camera, calls Build, and reads the Opaque and Transparent queues, usually by the
 * names of the owners. Place covers the simple case of one cube with one material, and tests that
 * need several parts or a far mesh build their own. The same list object is filled again by each
 * Build within a test, so a later build must replace what an earlier one left.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Frames;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly Runtime runtime = new();
    /// <summary>
    /// Shared by the objects that Place makes, so tests tell renderers apart by owner name and not
    /// by mesh.
    /// </summary>
    private readonly Mesh cube;
    private readonly Material solid = new("Solid");
    private readonly Material glass = new("Glass") { Blend = Blend.Transparent };
    private readonly Camera camera;
    private readonly CameraDrawList list = new();

    /// <summary>
    /// Field initialisers run before this body, so the runtime already exists when the camera's
    /// scene object is made. The camera is left at the origin and looks along plus z, which makes
    /// an object's z its depth.
    /// </summary>
    public DrawListTests()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        cube = builder.Build("Cube");
        camera = new SceneObject("Camera").Add(new Camera());
    }

    public void Dispose() => runtime.Dispose();

    private MeshRenderer Place(string name, Vector3 position, Material material, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.Add(new MeshRenderer { SharedMesh = cube, Material = material });
    }

    private string[] Names(List<DrawItem> items) => [.. items.Select(i => i.Renderer.Owner.Name)];

    /// <summary>
    /// Renderers are found through the runtime's render world, so a test has only to create them
    /// and never passes them in.
    /// </summary>
    private void Build() => DrawListBuilder.Build(RenderWorld.Of(runtime), camera, list);

    [Fact]
    public void Opaque_goes_near_to_far_and_transparent_far_to_near()
    {
        Place("far", new Vector3(0, 0, 30), solid);
        Place("near", new Vector3(0, 0, 5), solid);
        Place("middle", new Vector3(1, 0, 12), solid);
        Place("far glass", new Vector3(0, 0, 20), glass);
        Place("near glass", new Vector3(0, 0, 8), glass);

        Build();

        Assert.Equal(["near", "middle", "far"], Names(list.Opaque));
        Assert.Equal(["far glass", "near glass"], Names(list.Transparent));
    }

    [Fact]
    public void A_window_goes_before_everything_opaque_however_far()
    {
        Place("near", new Vector3(0, 0, 5), solid);
        // At z 30 the window would come last by depth, so its first place can only come from the
        // Window flag.
        Place("window", new Vector3(0, 0, 30), new Material("Window") { Window = true });
        Place("middle", new Vector3(0, 0, 12), solid);

        Build();

        Assert.Equal(["window", "near", "middle"], Names(list.Opaque));
        Assert.True(list.HasWindow);
    }

    [Fact]
    public void A_renderers_parts_keep_their_order_among_many_at_one_depth()
    {
        // A board and the letters laid on it: the letters must follow, or the depth test leaves
        // them under the board. The sort does not keep equal items in place past a few dozen.
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        // Closes the board as the first part, so the letters become the second. Each part gives a
        // draw item of its own.
        builder.EndSubMesh();
        builder.AddBox(new Vector3(0, 0, -0.5f), new Vector3(0.5f, 0.5f, 0.01f), Color.Black);
        var sign = builder.Build("Sign");
        for (var i = 0; i < 40; i++)
        {
            var obj = new SceneObject($"sign {i}");
            // Integer division puts the 40 signs in eight rows of five, at z 10 to 17. Five signs,
            // and so ten items, compete at each depth.
            obj.Transform.Position = new Vector3(i % 5 - 2, 0, 10 + i / 5);
            obj.Add(new MeshRenderer { SharedMesh = sign, Materials = [solid, solid] });
        }

        Build();

        Assert.Equal(80, list.Opaque.Count);
        var seen = new HashSet<Renderer>();
        // Add returns true the first time a renderer turns up, so its first item must be part 0
        // and its second part 1, whatever other signs lie between them.
        foreach (var item in list.Opaque)
            Assert.Equal(seen.Add(item.Renderer) ? 0 : 1, item.SubMesh);
    }

    [Fact]
    public void What_stands_in_a_block_the_eye_is_in_goes_before_the_block_and_what_lies_beyond_after()
    {
        // The block's middle is nearer than the figure's, but the figure hides its road and walls.
        var block = Place("block", new Vector3(0, 0, 1), solid);
        // Around z 1 a depth of 20 reaches from -9 to 11, so the eye at the origin is inside the
        // block.
        block.Transform.LocalScale = new Vector3(30, 20, 20);
        Place("figure", new Vector3(0, 0, 3), solid);
        var skyline = Place("skyline", new Vector3(0, 0, 120), solid);
        // Large as well, but its 40 of depth around z 120 starts at 100, so the eye is outside it
        // and it keeps its place by distance.
        skyline.Transform.LocalScale = new Vector3(300, 80, 40);

        Build();

        Assert.Equal(["figure", "block", "skyline"], Names(list.Opaque));
    }

    [Fact]
    public void Only_what_the_view_and_the_culling_mask_reach_is_drawn()
    {
        Place("ahead", new Vector3(0, 0, 10), solid);
        Place("behind", new Vector3(0, 0, -10), solid);
        Place("beyond the far plane", new Vector3(0, 0, 400), solid);
        Place("far to the side", new Vector3(60, 0, 10), solid);
        // Stands well inside the view, so only the culling mask can remove it.
        Place("gun layer", new Vector3(0, 0, 3), solid, layer: 8);
        camera.CullingMask = LayerMask.Everything.Without(8);

        Build();

        Assert.Equal(["ahead"], Names(list.Opaque));
        // One cube is left, with six faces of two triangles.
        Assert.Equal(12, list.Triangles);
    }

    /// <summary>
    /// Distance and view angle count together. Scaled by the tangent of half the angle against that
    /// of 60 degrees, 20 at 15 degrees looks like about 4.6, and 7 at 90 degrees like about 12.
    /// These fall on either side of the 9 that the still renderer sets as FarFrom.
    /// </summary>
    [Theory]
    [InlineData(5f, 60f, false, false)]
    [InlineData(20f, 60f, true, false)]
    // A scope's narrow view shows the far figure large, so with its whole mesh.
    [InlineData(20f, 15f, false, false)]
    // A wide view makes even a middling distance look far.
    [InlineData(7f, 90f, true, false)]
    // Still scenery switches by the same rule.
    [InlineData(5f, 60f, false, true)]
    [InlineData(20f, 60f, true, true)]
    [InlineData(20f, 15f, false, true)]
    public void A_renderer_draws_its_far_mesh_only_where_it_looks_far_away(
        float distance,
        float fieldOfView,
        bool far,
        bool still
    )
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One * 0.5f, Color.White);
        var thin = builder.Build("Thin cube");
        var thing = new SceneObject("thing");
        thing.Transform.Position = new Vector3(0, 0, distance);
        // The type argument is spelled out because the two branches create different classes, and
        // Renderer is what they share.
        thing.Add<Renderer>(
            still
                ? new MeshRenderer
                {
                    SharedMesh = cube,
                    FarMesh = thin,
                    FarFrom = 9f,
                    Material = solid,
                }
                : new SkinnedMeshRenderer
                {
                    SharedMesh = cube,
                    FarMesh = thin,
                    Material = solid,
                }
        );
        camera.FieldOfView = fieldOfView;

        Build();

        Assert.Same(far ? thin : cube, Assert.Single(list.Opaque).Mesh);
    }

    [Fact]
    public void A_material_of_a_feature_is_drawn_only_while_that_feature_is_on()
    {
        // An additive material goes to the transparent queue, so the checks look for it there.
        var glow = new Material("Glow") { Blend = Blend.Additive, Feature = "Eyes" };
        Place("eyes", new Vector3(0, 0, 10), glow);
        Place("body", new Vector3(0, 0, 11), solid);
        var eyes = RenderWorld.Of(runtime).Features.Eyes;

        Build();
        Assert.Equal(["eyes"], Names(list.Transparent));

        // Switching the feature off affects the next build only. The body has no feature, so it
        // must stay while the eyes go.
        eyes.IsActive = false;
        Build();
        Assert.Empty(list.Transparent);
        Assert.Equal(["body"], Names(list.Opaque));
    }

    [Fact]
    public void A_box_straddling_the_edge_of_the_view_is_kept()
    {
        // Half outside the left plane at 10 m: a centre test alone would drop it.
        var halfWidth = MathF.Tan(30f * MathF.PI / 180f) * camera.Aspect * 10f;
        // The centre lies 0.4 outside the edge and the cube reaches 0.5 to each side, so a strip
        // of 0.1 is still in view.
        Place("edge", new Vector3(-halfWidth - 0.4f, 0, 10), solid);

        Build();

        Assert.Single(list.Opaque);
    }

    [Fact]
    public void A_fading_opaque_material_moves_to_the_transparent_queue_and_a_hidden_one_is_skipped()
    {
        var fading = Place("fading", new Vector3(0, 0, 10), solid);
        // The block fades this renderer alone. The solid material it shares with others stays
        // opaque.
        fading.PropertyBlock = new PropertyBlock { Opacity = 0.5f };
        // A copy is needed because the next line changes the material itself, and with the shared
        // one the fading box would vanish too.
        var hidden = Place("hidden", new Vector3(0, 0, 12), solid.Copy());
        hidden.Material!.Opacity = 0f;

        Build();

        Assert.Empty(list.Opaque);
        Assert.Equal(["fading"], Names(list.Transparent));
        // The draw item carries the opacity from the property block, not the material's own.
        Assert.Equal(0.5f, list.Transparent[0].Values.Opacity);
    }

    [Fact]
    public void A_disabled_renderer_leaves_the_world_and_comes_back_when_enabled()
    {
        var box = Place("box", new Vector3(0, 0, 10), solid);

        box.Enabled = false;
        Build();
        Assert.Empty(list.Opaque);

        box.Enabled = true;
        Build();
        Assert.Single(list.Opaque);
    }

    [Fact]
    public void Each_part_draws_with_its_own_material_and_the_last_covers_the_rest()
    {
        var builder = new MeshBuilder();
        // Ends a part after each box, which gives three parts for the two materials below.
        for (var i = 0; i < 3; i++)
        {
            builder.AddBox(new Vector3(i, 0, 0), Vector3.One, Color.White);
            builder.EndSubMesh();
        }
        var obj = new SceneObject("parts");
        obj.Transform.Position = new Vector3(0, 0, 10);
        obj.Add(
            new MeshRenderer { SharedMesh = builder.Build("Parts"), Materials = [solid, glass] }
        );

        Build();

        Assert.Single(list.Opaque);
        // Part 0 takes solid and part 1 takes glass. Part 2 has no entry of its own and falls back
        // to the last one, so glass is drawn twice.
        Assert.Equal(2, list.Transparent.Count);
        Assert.All(list.Transparent, item => Assert.Same(glass, item.Material));
    }
}
