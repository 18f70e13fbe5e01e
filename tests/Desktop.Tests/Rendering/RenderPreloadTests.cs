using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;
using Texture = Cordon.Engine.Rendering.Textures.Texture;

namespace Cordon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class RenderPreloadTests
{
    private const int Size = 32;

    [Fact]
    [Trait("Category", "Window")]
    public void Listed_pictures_and_meshes_go_up_one_a_frame_and_stay_until_the_list_is_let_go()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Size, Size, "Preload check");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            new SceneObject("Camera").Add(
                new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
            );
            var card = new MeshBuilder();
            card.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(4, 4), Color.White);
            var preload = RenderWorld.Of(runtime).Preload;
            var wall = new Material("Wall") { MainTexture = new Texture(16, 16, "Wall") };
            preload.Add(wall);
            // A second listing of the same picture is the same upload.
            preload.Add(wall.MainTexture);
            preload.Add(new Texture(16, 16, "Road"));
            preload.Add(card.Build("Card"));
            using var renderer = new SceneRenderer();
            var target = Raylib.LoadRenderTexture(Size, Size);
            var uploads = new List<int>();
            void Frames(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    runtime.Step(1.0 / 60.0);
                    renderer.Render(runtime, new PixelBox(0, 0, Size, Size), Size, Size, target.Id);
                }
                uploads.Add(renderer.UploadedTextures + renderer.UploadedMeshes);
            }

            Frames(1);
            Frames(1);
            Frames(1);
            Frames(2 * GpuCache.IdleFrames);
            preload.Clear();
            Frames(2 * GpuCache.IdleFrames);
            Raylib.UnloadRenderTexture(target);

            // Nothing draws them, yet they go up, never all in one frame, and stay while listed.
            Assert.Equal([1, 2, 3, 3, 0], uploads);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
