/*
 * Follows the renderer's upload counts while a preload list is filled, held and cleared.
 * RenderStage steps and draws the frames, and the local Frames function records the textures plus
 * meshes held after each batch, so one list of five numbers tells the whole story.
 */
using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;
using Texture = Cordon.Engine.Rendering.Textures.Texture;

namespace Cordon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class RenderPreloadTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void Listed_pictures_and_meshes_go_up_one_a_frame_and_stay_until_the_list_is_let_go()
    {
        using var stage = new RenderStage("Preload check");
        var card = new MeshBuilder();
        card.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(4, 4), Color.White);
        var preload = RenderWorld.Of(stage.Runtime).Preload;
        var wall = new Material("Wall") { MainTexture = new Texture(16, 16, "Wall") };
        preload.Add(wall);
        // A second listing of the same picture is the same upload.
        preload.Add(wall.MainTexture);
        // Three distinct things are now due: the Wall picture, this one and the card mesh, hence
        // the climb from 1 to 3.
        preload.Add(new Texture(16, 16, "Road"));
        preload.Add(card.Build("Card"));
        var uploads = new List<int>();
        void Frames(int count)
        {
            stage.Frames(count);
            uploads.Add(stage.Renderer.UploadedTextures + stage.Renderer.UploadedMeshes);
        }

        Frames(1);
        Frames(1);
        Frames(1);
        // Twice the idle time at 60 frames a second, long enough for an unlisted resource to be
        // dropped; the count must hold at 3 here and fall to 0 after Clear.
        Frames((int)(2 * GpuCache.IdleSeconds * 60));
        preload.Clear();
        Frames((int)(2 * GpuCache.IdleSeconds * 60));

        // Nothing draws them, yet they go up, never all in one frame, and stay while listed.
        Assert.Equal([1, 2, 3, 3, 0], uploads);
    }
}
