/*
 * Checks that light map data and tiling land on the right renderers and that bad input is reported
 * as a warning. The constructor builds a cube mesh and collects the runtime's warnings, and Wall
 * makes renderers that share this mesh and one material. Each test adds the tool to a scene
 * object, which is enough to make it act, and then reads the renderers and the warnings.
 */
using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Tarvik.Lifecycle;

namespace Cordon.Game.Tests.Foundation.Lifecycle;

public sealed class RendererToolsTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> warnings = [];
    private readonly Mesh cube;
    private readonly Material bricks = new("Bricks");

    public RendererToolsTests()
    {
        runtime.Logger.AddSink(e =>
        {
            // Other log levels are dropped, so the assertions on this list speak of warnings only.
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        });
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        cube = builder.Build("Cube");
    }

    public void Dispose() => runtime.Dispose();

    private MeshRenderer Wall(string name) =>
        new SceneObject(name).Add(new MeshRenderer { SharedMesh = cube, Material = bricks });

    [Fact]
    public void A_lost_renderer_is_warned_about_and_the_later_ones_still_get_their_light_maps()
    {
        var first = Wall("First");
        var gone = Wall("Gone");
        var last = Wall("Last");
        SceneObject.Destroy(gone.Owner);
        // The step runs before the applicator exists, so the list below holds both a plain null
        // and a reference to a renderer that has been destroyed.
        runtime.Step(0.016);
        var place = new Vector4(0.5f, 0.5f, 0.25f, 0f);

        var applicator = new SceneObject("Template").Add(
            new TemplateLightmapApplicator
            {
                RendererInfo =
                [
                    new RendererInfo(first, 2, place),
                    new RendererInfo(null, 3, place),
                    new RendererInfo(gone, 4, place),
                    new RendererInfo(last, 5, place),
                ],
            }
        );

        // No call to Init was needed for this. Index 5 on the last renderer shows that the two
        // lost entries were skipped and did not end the loop.
        Assert.Equal((2, 5), (first.LightmapIndex, last.LightmapIndex));
        Assert.Equal(place, last.LightmapScaleOffset);
        Assert.Equal(
            [
                "TemplateLightmapApplicator->ApplyRendererInfo->renderer = 'null'",
                "TemplateLightmapApplicator->ApplyRendererInfo->renderer = 'null'",
            ],
            warnings
        );

        // Wiping the index first proves that a direct Init applies the entries again.
        last.LightmapIndex = -1;
        applicator.Init();
        Assert.Equal(5, last.LightmapIndex);
    }

    [Fact]
    public void Renderers_sharing_a_material_keep_their_own_tiling_and_their_other_values()
    {
        var near = Wall("Near");
        near.PropertyBlock = new PropertyBlock { Opacity = 0.5f };
        var far = Wall("Far");

        near.Owner.Add(new RendererMaterialRuntimeTiler { Tiling = new Vector2(4f, 2f) });
        far.Owner.Add(new RendererMaterialRuntimeTiler { Tiling = new Vector2(1f, 8f) });

        Assert.Equal(new Vector4(4f, 2f, 0f, 0f), near.ValuesFor(bricks).Tiling);
        // The opacity was set before the tiler came, so the tiler must add to an existing property
        // block and not replace it.
        Assert.Equal(0.5f, near.ValuesFor(bricks).Opacity);
        Assert.Equal(new Vector4(1f, 8f, 0f, 0f), far.ValuesFor(bricks).Tiling);
        // The shared material keeps its own tiling; writing there would make the later wall
        // overwrite the earlier one.
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), bricks.Tiling);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_tiling_property_the_shaders_lack_is_warned_about_and_changes_nothing()
    {
        var wall = Wall("Wall");

        wall.Owner.Add(new RendererMaterialRuntimeTiler { TilingPropertyName = "_Detail_ST" });

        // The wall had no property block, and an unknown property name must not leave an empty one
        // behind.
        Assert.Null(wall.PropertyBlock);
        Assert.Single(warnings);
    }
}
