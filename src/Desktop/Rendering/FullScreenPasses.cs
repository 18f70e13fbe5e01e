using System.Numerics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Post;
using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>The two passes that cover the screen: the sky behind the world and the combined post pass.</summary>
internal sealed class FullScreenPasses : IDisposable
{
    private static readonly Vector3 Ink = new(0.055f, 0.07f, 0.125f);

    private readonly GpuProgram sky = new("fullscreen.vert", "sky.frag");
    private readonly GpuProgram post = new("fullscreen.vert", "post.frag");
    private readonly uint emptyVertexArray = Rlgl.LoadVertexArray();

    /// <summary>Drawn after the opaque world at the far plane, so only uncovered pixels pay for it.</summary>
    public void DrawSky(RenderWorld world, Camera camera)
    {
        var settings = world.Environment.Sky;
        Matrix4x4.Invert(GlSpace.ViewProjection(camera), out var inverse);
        sky.Use();
        GpuProgram.Set(sky.Location("uInverseViewProjection"), inverse);
        GpuProgram.Set(sky.Location("uZenith"), settings.Zenith);
        GpuProgram.Set(sky.Location("uHigh"), settings.High);
        GpuProgram.Set(sky.Location("uMiddle"), settings.Middle);
        GpuProgram.Set(sky.Location("uLow"), settings.Low);
        GpuProgram.Set(sky.Location("uHorizon"), settings.Horizon);
        GpuProgram.Set(sky.Location("uSkySun"), Vector3.Normalize(settings.SunDirection));
        GpuProgram.Set(sky.Location("uSunColor"), settings.SunColor);
        GpuProgram.Set(sky.Location("uSunSize"), settings.SunSize);
        GpuProgram.Set(sky.Location("uGroundColor"), world.Environment.AmbientGround);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawTriangle();
        Rlgl.EnableDepthMask();
        world.Stats.CountDraw(1);
    }

    /// <summary>Outline, smoothing, glitch, grayscale and vignette from the scene target into the bound target.</summary>
    public void DrawPost(
        RenderWorld world,
        uint sceneTexture,
        int width,
        int height,
        bool postProcessing,
        float seconds
    )
    {
        var features = world.Features;
        var quality = world.Quality;
        var settings = postProcessing ? PostBlender.Blend(world.Volumes) : new PostSettings();
        post.Use();
        GpuProgram.SetTexture(post.Location("uScene"), 0, sceneTexture);
        GpuProgram.Set(post.Location("uTexel"), new Vector2(1f / width, 1f / height));
        var outline = postProcessing && features.Outline.IsActive && quality.Outline;
        GpuProgram.Set(post.Location("uOutline"), outline ? 0.85f : 0f);
        GpuProgram.Set(post.Location("uInk"), Ink);
        var smoothing = postProcessing && features.EdgeSmoothing.IsActive && quality.EdgeSmoothing;
        GpuProgram.Set(post.Location("uSmoothing"), smoothing ? 1f : 0f);
        GpuProgram.Set(
            post.Location("uVignette"),
            features.Vignette.IsActive ? settings.Vignette : 0f
        );
        GpuProgram.Set(
            post.Location("uGrayscale"),
            features.Grayscale.IsActive ? settings.Grayscale : 0f
        );
        GpuProgram.Set(post.Location("uGrayWeights"), settings.GrayscaleWeights);
        GpuProgram.Set(post.Location("uGlitch"), features.Glitch.IsActive ? settings.Glitch : 0f);
        GpuProgram.Set(post.Location("uTime"), seconds);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        DrawTriangle();
        world.Stats.CountDraw(1);
    }

    private void DrawTriangle()
    {
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
    }

    public void Dispose()
    {
        sky.Dispose();
        post.Dispose();
        Rlgl.UnloadVertexArray(emptyVertexArray);
    }
}
