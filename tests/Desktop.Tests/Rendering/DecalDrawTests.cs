/*
 * Renders decals in a small real window and judges them by two numbers: the draws the render world
 * counted and the reddish pixels in the picture. Draw opens the window, sets up a runtime with one
 * camera, lets the caller lay its decals, steps one frame and reads both numbers back. Each call
 * starts from an empty scene, so tests compare the results of separate calls. Lay and PoolMaterial
 * supply the decals and the map by which a pool spreads.
 */
using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;
using Texture = Cordon.Engine.Rendering.Textures.Texture;
using TextureWrap = Cordon.Engine.Rendering.Textures.TextureWrap;

namespace Cordon.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps these windows from being
/// opened side by side with others of the collection.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DecalDrawTests
{
    private const int Size = 64;

    /// <summary>Draws what <paramref name="build"/> lays before a camera at the origin looking along +z.</summary>
    private static (int Draws, int RedPixels) Draw(Action build)
    {
        BareWindow.Open(Size, "Decal check");
        try
        {
            // Declared inside the try, so the runtime is disposed before the finally block closes
            // the window.
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            // Fog would mix its own colour into the pixels that are counted below.
            RenderWorld.Of(runtime).Environment.Fog.Enabled = false;
            new SceneObject("Camera").Add(
                new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
            );
            build();
            runtime.Step(1.0 / 60.0);

            var red = SceneShot.Read(
                runtime,
                Size,
                image =>
                {
                    var red = 0;
                    for (var y = 0; y < Size; y++)
                    for (var x = 0; x < Size; x++)
                    {
                        var pixel = Raylib.GetImageColor(image, x, y);
                        // Counts a pixel as red if it is brighter than 20 and more than twice its
                        // green: red 60 with green 20 counts, with green 30 it doesn't.
                        if (pixel.R > 20 && pixel.R > pixel.G * 2)
                            red++;
                    }
                    return red;
                }
            );
            return (RenderWorld.Of(runtime).Stats.Draws, red);
        }
        finally
        {
            // Closes the window even if a frame throws, as a test calls Draw several times and
            // each call opens its own.
            Raylib.CloseWindow();
        }
    }

    // A pool's map: reached first in the middle, last at the rim, evenly deep.
    private static Material PoolMaterial(float spread)
    {
        var map = new Texture(32, 32, "map") { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < 32; y++)
        for (var x = 0; x < 32; x++)
        {
            // Distance from the middle of the map in units of 16 pixels: about 0.04 at (16, 16),
            // 0.97 at (31, 15) and 1.37 in a corner. Red holds it capped at 1, and from 1 on alpha
            // is 0, which cuts the square map to a disc.
            var r = new Vector2(x - 15.5f, y - 15.5f).Length() / 16f;
            map.SetPixel(x, y, new Color(MathF.Min(r, 1f), 0.5f, 0f, r < 1f ? 1f : 0f));
        }
        map.Apply();
        var material = new Material("pool")
        {
            Shading = Shading.Lit,
            Blend = Blend.Transparent,
            BaseColor = new Color(0.9f, 0.05f, 0.05f),
            MainTexture = map,
        };
        material.SetFloat(ShaderProperties.MeshScale, spread);
        material.SetFloat(ShaderProperties.Depth2, 0f);
        return material;
    }

    private static void Lay(Material material, Vector3 at, Vector2 size, DecalLook look)
    {
        var decal = new SceneObject("Decal");
        decal.Transform.Position = at;
        decal.Add(
            new Decal
            {
                Material = material,
                Size = size,
                Look = look,
            }
        );
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Alike_decals_go_as_one_draw_and_pools_spread_apart_still_share_theirs()
    {
        // An empty scene gives the draws that are there anyway; subtracting them leaves those of
        // the decals.
        var (bare, _) = Draw(() => { });
        var (laid, _) = Draw(() =>
        {
            var stain = new Material("stain")
            {
                Shading = Shading.Unlit,
                Blend = Blend.Transparent,
                BaseColor = new Color(0.8f, 0f, 0f),
            };
            var pool = PoolMaterial(2f);
            // Twelve stains from x -1.1 to 1.1, edge to edge, all with the same material object.
            for (var i = 0; i < 12; i++)
                Lay(stain, new Vector3(i * 0.2f - 1.1f, 0.5f, 4f), new(0.2f, 0.2f), DecalLook.Flat);
            for (var i = 0; i < 3; i++)
                Lay(
                    // Each pool spreads on a copy of its own, as the pool's component makes it.
                    WithSpread(pool.Copy(), 2f + i * 10f),
                    new Vector3(i - 1f, -0.5f, 4f),
                    new(0.8f, 0.8f),
                    DecalLook.Spreading
                );
        });

        // One draw for the twelve stains and one for the three pools, although the pools have
        // separate materials with spreads of 2, 12 and 22.
        Assert.Equal(2, laid - bare);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_pool_covers_more_as_it_spreads_and_nothing_once_faded()
    {
        // Material, place and size stay the same in both draws; only the spread goes from 1.5 to
        // 30, so the gain in red comes from it alone.
        var small = Draw(() =>
            Lay(PoolMaterial(1.5f), new Vector3(0, 0, 3f), new(3f, 3f), DecalLook.Spreading)
        ).RedPixels;
        var spread = Draw(() =>
            Lay(PoolMaterial(30f), new Vector3(0, 0, 3f), new(3f, 3f), DecalLook.Spreading)
        ).RedPixels;
        var faded = Draw(() =>
        {
            var material = PoolMaterial(30f);
            // Uses the wide spread that was just seen to cover the most, so an empty picture can
            // only come from the fade.
            material.SetFloat(ShaderProperties.Fade, 1f);
            Lay(material, new Vector3(0, 0, 3f), new(3f, 3f), DecalLook.Spreading);
        }).RedPixels;

        Assert.True(small > 0, "a fresh pool shows nothing");
        Assert.True(spread > small * 3, $"spread {spread} against fresh {small}");
        Assert.Equal(0, faded);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_pool_covers_a_stain_in_its_middle_though_the_stain_came_after()
    {
        void LayPool() =>
            Lay(PoolMaterial(30f), new Vector3(0, 0, 3f), new(3f, 3f), DecalLook.Spreading);
        var bare = Draw(LayPool).RedPixels;
        var stained = Draw(() =>
        {
            LayPool();
            // The stain is green so that it would lower the red count wherever it showed over the
            // pool. An unchanged count means the pool hides it, though it was laid later at the
            // same spot.
            var stain = new Material("stain")
            {
                Shading = Shading.Unlit,
                Blend = Blend.Transparent,
                BaseColor = new Color(0f, 0.8f, 0f),
            };
            Lay(stain, new Vector3(0, 0, 3f), new(1f, 1f), DecalLook.Flat);
        }).RedPixels;

        Assert.Equal(bare, stained);
    }

    /// <summary>
    /// Changes the given material in place and returns it, so callers pass a copy; on a shared one
    /// the last spread set would hold for all pools.
    /// </summary>
    private static Material WithSpread(Material material, float spread)
    {
        material.SetFloat(ShaderProperties.MeshScale, spread);
        return material;
    }
}
