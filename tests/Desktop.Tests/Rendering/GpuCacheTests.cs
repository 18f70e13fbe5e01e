/*
 * Checks when the renderer lets go of a mesh's GPU copy: after it has gone undrawn for
 * GpuCache.IdleSeconds, or on the next frame once ReleaseUnused is asked for. Each test opens a
 * RenderStage, stands cards in it, hides one with SetActive and steps frames, reading
 * UploadedMeshes between steps. The stage has to come before the cards, which are built without
 * being handed a runtime. Counts are compared with one another and not with fixed numbers, so
 * whatever else the renderer holds does not matter.
 */
using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class GpuCacheTests
{
    [Fact]
    [Trait("Category", "Window")]
    public void A_mesh_no_longer_drawn_leaves_the_gpu_and_comes_back_when_drawn_again()
    {
        using var stage = new RenderStage("Upload check");
        var obj = Card("Card", 0f);
        stage.Frames(1);
        var drawn = stage.Renderer.UploadedMeshes;
        obj.SetActive(false);
        // Twice the idle time at sixty frames a second, well clear of the limit.
        stage.Frames((int)(2 * GpuCache.IdleSeconds * 60));
        var idle = stage.Renderer.UploadedMeshes;
        obj.SetActive(true);
        stage.Frames(1);

        Assert.True(
            idle < drawn,
            $"{drawn} meshes uploaded, {idle} still held after the card went"
        );
        Assert.Equal(idle + 1, stage.Renderer.UploadedMeshes);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_slow_machine_lets_a_copy_go_after_the_same_half_minute()
    {
        using var stage = new RenderStage("Slow upload check");
        var obj = Card("Card", 0f);
        stage.Frames(1);
        var drawn = stage.Renderer.UploadedMeshes;
        obj.SetActive(false);
        // Twenty frames a second: a count of frames meant for sixty held it three times as long.
        const double slow = 1.0 / 20.0;
        // Half the idle time: with IdleSeconds at 30, 300 frames of 1/20 s make 15 s, and the copy
        // must still be held.
        stage.Frames((int)(GpuCache.IdleSeconds * 20) / 2, slow);
        var halfway = stage.Renderer.UploadedMeshes;
        // Another 600 frames bring it to 45 s, past the limit in seconds, though the 900 frames in
        // all fall short of the 1800 that thirty seconds take at sixty a second.
        stage.Frames((int)(GpuCache.IdleSeconds * 20), slow);

        Assert.Equal(drawn, halfway);
        Assert.True(
            stage.Renderer.UploadedMeshes < drawn,
            $"{drawn} meshes uploaded, {stage.Renderer.UploadedMeshes} still held three quarters of a minute later"
        );
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Asked_to_release_the_unused_it_drops_at_once_what_the_next_frame_does_not_draw()
    {
        using var stage = new RenderStage("Release check");
        var kept = Card("Kept", -1f);
        var left = Card("Left", 1f);
        stage.Frames(1);
        var drawn = stage.Renderer.UploadedMeshes;
        left.SetActive(false);
        stage.Frames(1);
        // Still held, as one undrawn frame is far less than the idle time; this shows that the
        // later drop comes from the request.
        var beforeRelease = stage.Renderer.UploadedMeshes;
        RenderWorld.Of(stage.Runtime).ReleaseUnused();
        stage.Frames(1);
        var afterRelease = stage.Renderer.UploadedMeshes;
        stage.Frames(1);

        Assert.Equal(drawn, beforeRelease);
        Assert.Equal(drawn - 1, afterRelease);
        // One request, one release: the next frames keep what they draw.
        Assert.Equal(afterRelease, stage.Renderer.UploadedMeshes);
        Assert.True(kept.ActiveInHierarchy);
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
