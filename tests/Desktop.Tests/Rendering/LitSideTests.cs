/*
 * Checks the direction of sunlight on a lit prop by drawing a white card under a single sun and
 * reading back one pixel. Both cases go through Middle, which opens a window, builds the scene,
 * steps it once, renders it into a texture and returns the red of the centre. Only the sun's
 * direction differs between the two calls, so the gap between their readings comes from that
 * alone.
 */
using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class LitSideTests
{
    private const int Size = 64;

    /// <summary>The red channel in the middle of a white lit card facing the eye, under a sun travelling along <paramref name="sunTravels"/>.</summary>
    private static int Middle(Vector3 sunTravels)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Not titled like the game's window, which the other window tests look for by name.
        Raylib.InitWindow(Size, Size, "Lit side check");
        try
        {
            // Made after the window opens, since drawing needs its GL context. Leaving the try
            // block disposes the renderer and then the runtime, both before the finally closes the
            // window.
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            var environment = RenderWorld.Of(runtime).Environment;
            // Ambient light or fog would lift the shaded face and hide the difference being
            // measured.
            environment.AmbientSky =
                environment.AmbientEquator =
                environment.AmbientGround =
                    Color.Black;
            environment.Fog.Enabled = false;
            new SceneObject("Camera").Add(
                new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
            );
            var card = new MeshBuilder();
            // The card's normal points along -z, back at the eye, and at 4 by 4 it covers the
            // centre pixel from 3 ahead.
            card.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(4, 4), Color.White);
            var obj = new SceneObject("Card");
            obj.Transform.Position = new Vector3(0, 0, 3);
            obj.Add(
                new MeshRenderer
                {
                    SharedMesh = card.Build("Card"),
                    Material = new Material("Card") { Shading = Shading.Lit },
                }
            );
            var sun = new SceneObject("Sun");
            sun.Transform.Forward = sunTravels;
            sun.Add(new Light { Kind = LightKind.Directional, Color = Color.White });
            runtime.Step(1.0 / 60.0);

            using var renderer = new SceneRenderer();
            var target = Raylib.LoadRenderTexture(Size, Size);
            renderer.Render(runtime, new PixelBox(0, 0, Size, Size), Size, Size, target.Id);
            // Copies the texture from the GPU into main memory, where single pixels can be read;
            // the image needs its own unload.
            var image = Raylib.LoadImageFromTexture(target.Texture);
            var red = Raylib.GetImageColor(image, Size / 2, Size / 2).R;
            Raylib.UnloadImage(image);
            Raylib.UnloadRenderTexture(target);
            return red;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_surface_is_lit_by_a_sun_shining_on_its_face_and_dark_with_the_sun_behind_it()
    {
        // Travelling along +z the light meets the -z normal head on; reversed, it strikes the back
        // and should add nothing to the face.
        var facing = Middle(Vector3.UnitZ);
        var behind = Middle(-Vector3.UnitZ);

        Assert.True(facing > 200, $"the lit face shows only {facing} of red");
        Assert.True(behind < 30, $"the face turned from the sun shows {behind} of red");
    }
}
