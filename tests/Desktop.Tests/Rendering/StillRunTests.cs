/*
 * Checks that a long mesh is culled in parts without leaving holes in the picture. One renderer
 * holds the whole wall, the camera sees only its middle, and a single frame gives both results:
 * the triangle count from the render stats and a row of pixels from SceneShot.
 */
using System.Numerics;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class StillRunTests
{
    private const int Size = 32;
    private const int Panels = 200;

    [Fact]
    [Trait("Category", "Window")]
    public void A_still_mesh_reaching_far_out_of_view_hands_over_only_its_runs_in_view_and_shows_whole()
    {
        BareWindow.Open(Size, "Still run check");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            // Fog would blend the wall's red towards another colour and disturb the brightness
            // check on the row.
            RenderWorld.Of(runtime).Environment.Fog.Enabled = false;
            new SceneObject("Camera").Add(
                new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
            );
            // A wall of panels laid left to right, 50 m each way, of which the view takes a few
            // metres in the middle.
            var wall = new MeshBuilder();
            // Panel centres run from (0 - 100 + 0.5) * 0.5 = -49.75 to 49.75, so panels half a
            // metre wide meet edge to edge and leave no gap of their own.
            for (var i = 0; i < Panels; i++)
                wall.AddFacingQuad(
                    new Vector3((i - Panels / 2 + 0.5f) * 0.5f, 0f, 0f),
                    -Vector3.UnitZ,
                    new Vector2(0.5f, 4f),
                    new Color(1f, 0f, 0f)
                );
            var wallObject = new SceneObject("Wall");
            wallObject.Transform.Position = new Vector3(0f, 0f, 4f);
            wallObject.Add(
                new MeshRenderer
                {
                    SharedMesh = wall.Build("Wall"),
                    Material = new Material("Wall") { Shading = Shading.Unlit },
                }
            );
            runtime.Step(1.0 / 60.0);

            var row = SceneShot.Read(
                runtime,
                Size,
                image =>
                    Enumerable
                        .Range(0, Size)
                        .Select(x => Raylib.GetImageColor(image, x, Size / 2).R)
                        .ToArray()
            );

            // Its 400 triangles, less the runs wholly out of view: under half of them.
            var drawn = RenderWorld.Of(runtime).Stats.Triangles;
            // Two triangles a panel make 400, so the limit of 200 is half the wall; the lower
            // bound of 1 rules out a frame that drew nothing. The stats are read after SceneShot
            // has rendered.
            Assert.InRange(drawn, 1, Panels);
            // A run wrongly left out would show the background somewhere along this row, which
            // crosses the full width of the picture.
            Assert.All(row, red => Assert.True(red > 200, $"a pixel of the wall is {red} red"));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
