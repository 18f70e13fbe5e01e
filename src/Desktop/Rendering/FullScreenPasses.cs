using System.Numerics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Post;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>The two passes that cover the screen: the sky behind the world and the combined post pass.</summary>
internal sealed class FullScreenPasses : IDisposable
{
    private const int GlitchBit = 4;

    private static readonly Vector3 Ink = new(0.055f, 0.07f, 0.125f);

    // The grade every finished picture takes: the dusk's fog and blue fill greyed the street and
    // the figures together and sank them a third darker than the look asks, so the shadows and
    // middle tones are lifted (the lights hardly move), colour is pushed out from grey and the
    // tones spread about a dark middle, where most of a night street lies.
    private const float Lift = 0.35f;
    private const float Saturation = 1.22f;
    private const float Contrast = 1.15f;
    private const float ContrastPivot = 0.18f;

    // The sky with a night's stars and lamp-lit haze, and without them for a dusk, where they add
    // nothing: a software rasteriser works every branch at every pixel, and each sky pixel of a
    // dusk paid for the stars' look-ups.
    private readonly GpuProgram daySky = new("fullscreen.vert", "sky.frag");
    private readonly GpuProgram nightSky = new("fullscreen.vert", "sky.frag", "#define NIGHT");

    // The post program for each mix of outline, smoothing, glitch and scaling, made on first use
    // together with its glitch twin: the glitch comes with the player's first wound, and a
    // compile in that frame would show as a stall.
    private readonly GpuProgram?[] posts = new GpuProgram?[16];
    private readonly uint emptyVertexArray = Rlgl.LoadVertexArray();

    /// <summary>Drawn after the opaque world at the far plane, so only uncovered pixels pay for it.</summary>
    public void DrawSky(RenderWorld world, Camera camera)
    {
        var settings = world.Environment.Sky;
        Matrix4x4.Invert(GlSpace.ViewProjection(camera), out var inverse);
        var night = Night(settings.Zenith);
        var sky = night > 0f ? nightSky : daySky;
        sky.Use();
        GpuProgram.Set(sky.Location("uNight"), night);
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

    /// <summary>How far a sky is a night's: a zenith dark enough brings the stars out.</summary>
    internal static float Night(Color zenith)
    {
        var brightness = zenith.R * 0.3f + zenith.G * 0.59f + zenith.B * 0.11f;
        var t = Math.Clamp((brightness - 0.05f) / (0.12f - 0.05f), 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Outline, smoothing, glitch, grayscale and vignette from the scene target into the bound
    /// target; the outline gives way where the cover picture says see-through things lie over it.
    /// </summary>
    public void DrawPost(
        RenderWorld world,
        uint sceneTexture,
        uint coverTexture,
        int width,
        int height,
        PixelBox output,
        bool postProcessing,
        float seconds
    )
    {
        var features = world.Features;
        var quality = world.Quality;
        var settings = postProcessing ? PostBlender.Blend(world.Volumes) : new PostSettings();
        var outline = postProcessing && features.Outline.IsActive && quality.Outline;
        var smoothing = postProcessing && features.EdgeSmoothing.IsActive && quality.EdgeSmoothing;
        var glitch = features.Glitch.IsActive ? settings.Glitch : 0f;
        var unscaled = output.Width == width && output.Height == height;
        var post = Post(outline, smoothing, glitch > 0f, unscaled);
        post.Use();
        GpuProgram.Set(post.Location("uOrigin"), output.X, output.Y);
        GpuProgram.Set(post.Location("uLast"), width - 1, height - 1);
        GpuProgram.SetTexture(post.Location("uScene"), 0, sceneTexture);
        if (outline)
            GpuProgram.SetTexture(post.Location("uCover"), 1, coverTexture);
        GpuProgram.Set(post.Location("uTexel"), new Vector2(1f / width, 1f / height));
        GpuProgram.Set(post.Location("uOutline"), 0.85f);
        GpuProgram.Set(post.Location("uInk"), Ink);
        GpuProgram.Set(post.Location("uLift"), postProcessing ? Lift : 0f);
        GpuProgram.Set(post.Location("uSaturation"), postProcessing ? Saturation : 1f);
        GpuProgram.Set(post.Location("uContrast"), postProcessing ? Contrast : 1f);
        GpuProgram.Set(post.Location("uPivot"), ContrastPivot);
        GpuProgram.Set(
            post.Location("uVignette"),
            features.Vignette.IsActive ? settings.Vignette : 0f
        );
        GpuProgram.Set(
            post.Location("uGrayscale"),
            features.Grayscale.IsActive ? settings.Grayscale : 0f
        );
        GpuProgram.Set(post.Location("uGrayWeights"), settings.GrayscaleWeights);
        GpuProgram.Set(post.Location("uGlitch"), glitch);
        GpuProgram.Set(post.Location("uTime"), seconds);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        DrawTriangle();
        world.Stats.CountDraw(1);
        // Unbound, so the next frame never draws into a picture a unit still reads from.
        if (outline)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
    }

    private GpuProgram Post(bool outline, bool smoothing, bool glitch, bool unscaled)
    {
        var index = (outline ? 1 : 0) | (smoothing ? 2 : 0) | (glitch ? 4 : 0) | (unscaled ? 8 : 0);
        if (posts[index] is { } made)
            return made;
        posts[index ^ GlitchBit] ??= MakePost(index ^ GlitchBit);
        return posts[index] = MakePost(index);
    }

    private static GpuProgram MakePost(int index) =>
        new(
            "fullscreen.vert",
            "post.frag",
            ((index & 1) != 0 ? "#define OUTLINE\n" : "")
                + ((index & 2) != 0 ? "#define SMOOTHING\n" : "")
                + ((index & GlitchBit) != 0 ? "#define GLITCH\n" : "")
                + ((index & 8) != 0 ? "#define UNSCALED\n" : "")
        );

    private void DrawTriangle()
    {
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
    }

    public void Dispose()
    {
        daySky.Dispose();
        nightSky.Dispose();
        foreach (var post in posts)
            post?.Dispose();
        Rlgl.UnloadVertexArray(emptyVertexArray);
    }
}
