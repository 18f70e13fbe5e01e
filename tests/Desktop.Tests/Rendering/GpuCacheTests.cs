using System.Numerics;
using Cordon.Desktop.Rendering;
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
public sealed class GpuCacheTests
{
    private const int Size = 32;

    [Fact]
    [Trait("Category", "Window")]
    public void A_mesh_no_longer_drawn_leaves_the_gpu_and_comes_back_when_drawn_again()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Size, Size, "Upload check");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            new SceneObject("Camera").Add(
                new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
            );
            var card = new MeshBuilder();
            card.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(4, 4), Color.White);
            var obj = new SceneObject("Card");
            obj.Transform.Position = new Vector3(0, 0, 3);
            obj.Add(
                new MeshRenderer
                {
                    SharedMesh = card.Build("Card"),
                    Material = new Material("Card") { Shading = Shading.Unlit },
                }
            );
            using var renderer = new SceneRenderer();
            var target = Raylib.LoadRenderTexture(Size, Size);
            void Frames(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    runtime.Step(1.0 / 60.0);
                    renderer.Render(runtime, new PixelBox(0, 0, Size, Size), Size, Size, target.Id);
                }
            }

            Frames(1);
            var drawn = renderer.UploadedMeshes;
            obj.SetActive(false);
            Frames(2 * GpuCache.IdleFrames);
            var idle = renderer.UploadedMeshes;
            obj.SetActive(true);
            Frames(1);
            Raylib.UnloadRenderTexture(target);

            Assert.True(
                idle < drawn,
                $"{drawn} meshes uploaded, {idle} still held after the card went"
            );
            Assert.Equal(idle + 1, renderer.UploadedMeshes);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Asked_to_release_the_unused_it_drops_at_once_what_the_next_frame_does_not_draw()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Size, Size, "Release check");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            new SceneObject("Camera").Add(
                new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
            );
            var kept = Card("Kept", -1f);
            var left = Card("Left", 1f);
            using var renderer = new SceneRenderer();
            var target = Raylib.LoadRenderTexture(Size, Size);
            void Frames(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    runtime.Step(1.0 / 60.0);
                    renderer.Render(runtime, new PixelBox(0, 0, Size, Size), Size, Size, target.Id);
                }
            }

            Frames(1);
            var drawn = renderer.UploadedMeshes;
            left.SetActive(false);
            Frames(1);
            var beforeRelease = renderer.UploadedMeshes;
            RenderWorld.Of(runtime).ReleaseUnused();
            Frames(1);
            var afterRelease = renderer.UploadedMeshes;
            Frames(1);
            Raylib.UnloadRenderTexture(target);

            Assert.Equal(drawn, beforeRelease);
            Assert.Equal(drawn - 1, afterRelease);
            // One request, one release: the next frames keep what they draw.
            Assert.Equal(afterRelease, renderer.UploadedMeshes);
            Assert.True(kept.ActiveInHierarchy);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static SceneObject Card(string name, float x)
    {
        var card = new MeshBuilder();
        card.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(1, 1), Color.White);
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, 0, 3);
        obj.Add(
            new MeshRenderer
            {
                SharedMesh = card.Build(name),
                Material = new Material(name) { Shading = Shading.Unlit },
            }
        );
        return obj;
    }
}
