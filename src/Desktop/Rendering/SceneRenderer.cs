using Cordon.Engine.Loop;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Frames;
using Cordon.Engine.Rendering.Materials;
using Raylib_cs;
using Blend = Cordon.Engine.Rendering.Materials.Blend;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;
using Sampling = Cordon.Engine.Rendering.Textures;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Draws a runtime's render world: every base camera by depth, each with its overlay stack on top
/// (so the held gun never cuts into a wall), into one scene target; then the post pass puts that
/// target into the window's letterbox. Needs an open window.
/// </summary>
/// <remarks>
/// Overlays that only forget the world's nearness draw their opaque things first, each into a thin
/// slice at the near end of the depth range, the topmost nearest: the world behind the held gun is
/// then rejected by its depth before it is shaded, where drawn first and covered it was paid for.
/// Their transparent things still come last, over the world's.
/// </remarks>
public sealed class SceneRenderer : IDisposable
{
    private readonly GpuCache cache = new();

    /// <summary>Meshes with a copy on the GPU now.</summary>
    internal int UploadedMeshes => cache.MeshCount;

    /// <summary>Pictures with a copy on the GPU now.</summary>
    internal int UploadedTextures => cache.TextureCount;
    private readonly WorldPass worldPass;
    private readonly FullScreenPasses fullScreen = new();

    // The share of the depth range each overlay of a stack drawn near first takes.
    private const double OverlaySlice = 1.0 / 64.0;

    private readonly CameraDrawList list = new();
    private readonly List<CameraDrawList> overlayLists = [];
    private readonly List<Camera> overlays = [];
    private readonly List<Camera> baseCameras = [];
    private RenderTexture2D scene;

    // The scene target's second picture: how much the see-through things drawn over the world
    // cover each pixel, and that weighted by their nearness. The outline is drawn from the opaque
    // world's nearness in the post pass, after the effects, and gives way where something nearer
    // than the figure covers it, so a flash or smoke hides the ink as it hides the figure. A
    // picture read once a pixel there, where an outline pass of its own before the effects
    // would cost a second pass over the whole screen.
    private uint cover;

    // The sets of states listed looks have already been drawn in once.
    private readonly HashSet<WarmKey> warmed = [];
    private bool isWarm;
    private int appliedFrameRate = int.MinValue;
    private int releasesSeen;
    private int giveBacksSeen;
    private bool trimPending;

    public SceneRenderer() => worldPass = new WorldPass(cache);

    /// <summary>
    /// One piece of <see cref="WarmUp"/>: a program, or at the end the mipmap making. A window's
    /// presenter takes one in each frame that draws no world, behind the loading screen. All in
    /// one frame, it held back the game's start by a fifth of a second and more of the main
    /// thread's work, and each outside service's answer due in that frame waited for its end.
    /// </summary>
    public void WarmUpStep()
    {
        if (!isWarm && !worldPass.WarmOne())
            WarmUp();
    }

    /// <summary>
    /// Compiles the world's programs and has the driver set up its mipmap making, once; the first
    /// draw does what the steps have not.
    /// </summary>
    public void WarmUp()
    {
        if (isWarm)
            return;
        isWarm = true;
        // A few tens of milliseconds here, in place of a stall the first time each is met in play.
        worldPass.Warm();
        // The driver sets up its mipmap making on the first filtered picture: a tenth of a second
        // and more on a software rasteriser, which the first level's first frame paid.
        new GpuTexture(
            new Cordon.Engine.Rendering.Textures.Texture(8, 8, "Mipmap warm-up")
        ).Dispose();
    }

    /// <summary>
    /// Draws the frame into the bound framebuffer's rectangle (x, y from the bottom left, in pixels),
    /// whose full size is <paramref name="framebufferWidth"/> x <paramref name="framebufferHeight"/>.
    /// </summary>
    public void Render(
        Runtime runtime,
        PixelBox output,
        int framebufferWidth,
        int framebufferHeight,
        uint targetFramebuffer = 0
    )
    {
        WarmUp();
        var world = RenderWorld.Of(runtime);
        var effects = ParticleWorld.Of(runtime);
        ApplyFrameRate(world.Quality.TargetFrameRate);
        Rlgl.DrawRenderBatchActive();
        world.Stats.BeginFrame();
        var scale = world.Quality.RenderScale;
        EnsureTarget(
            Math.Max(1, (int)(output.Width * scale)),
            Math.Max(1, (int)(output.Height * scale))
        );

        Preload(world.Preload);
        Rlgl.EnableFramebuffer(scene.Id);
        ClearCover();
        worldPass.CoverTarget = true;
        world.BaseCameras(baseCameras);
        var postProcessing = false;
        if (baseCameras.Count == 0)
            ClearTarget(ClearMode.Color, Color.Black);
        for (var i = FirstSeen(baseCameras); i < baseCameras.Count; i++)
        {
            var camera = baseCameras[i];
            postProcessing |= camera.PostProcessing;
            if (CollectOverlays(camera) && !ListOverlays(world, effects))
                DrawNearFirst(world, effects, camera);
            else
                DrawInTurn(world, effects, camera);
        }

        worldPass.CoverTarget = false;
        if (targetFramebuffer == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(targetFramebuffer);
        Rlgl.Viewport(output.X, output.Y, output.Width, output.Height);
        fullScreen.DrawPost(
            world,
            scene.Texture.Id,
            cover,
            scene.Texture.Width,
            scene.Texture.Height,
            output,
            postProcessing,
            (float)runtime.Time.RealtimeSinceStartup
        );
        RestoreState(framebufferWidth, framebufferHeight);
        // The copies let go are freed by the driver once the frame that last drew them is done, so
        // their pages go back to the system a frame later.
        if (trimPending)
        {
            trimPending = false;
            Hosting.NativeHeap.GiveBackFreedPages();
        }
        if (world.ReleaseRequests != releasesSeen)
        {
            releasesSeen = world.ReleaseRequests;
            cache.ReleaseNotDrawn();
            trimPending = true;
        }
        if (world.GiveBackRequests != giveBacksSeen)
        {
            giveBacksSeen = world.GiveBackRequests;
            trimPending = true;
        }
        cache.EndFrame(runtime.Time.RealtimeSinceStartup);
    }

    /// <summary>
    /// The first of the base cameras, by depth, whose picture is not all painted over: one that
    /// clears the whole target hides whatever the cameras before it drew, so those are not drawn.
    /// In a level the menu's camera stays on under the player's eye: drawn, it sent the driver the
    /// street a second time from the street's start, doubling the frame's draws and triangles and
    /// the memory the driver holds them in, and kept the blocks it saw on the GPU.
    /// </summary>
    private static int FirstSeen(List<Camera> cameras)
    {
        for (var i = cameras.Count - 1; i > 0; i--)
        {
            if (PaintsAll(cameras[i]))
                return i;
        }
        return 0;
    }

    private static bool PaintsAll(Camera camera) =>
        camera.ClearMode is ClearMode.Color or ClearMode.Sky
        && camera.Viewport == ViewportRect.Full;

    /// <summary>
    /// Uploads one listed item a frame and keeps the uploaded ones from going idle: all of a
    /// level's pictures in one frame froze the menu as long as they froze the level's first frame.
    /// Indexed, as the lists are handed out as interfaces.
    /// </summary>
    private void Preload(RenderPreload preload)
    {
        var uploaded = false;
        var textures = preload.Textures;
        for (var i = 0; i < textures.Count; i++)
        {
            if (!cache.Keep(textures[i]) && !uploaded)
            {
                cache.Get(textures[i]);
                uploaded = true;
            }
        }
        var meshes = preload.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            if (!cache.Keep(meshes[i]) && !uploaded)
            {
                cache.Get(meshes[i]);
                uploaded = true;
            }
        }
        if (!uploaded)
            Warm(preload.Materials);
    }

    /// <summary>
    /// Draws the first listed look whose states have not been drawn in yet, once, in a frame that
    /// uploaded nothing: the pixel code for those states is built now, while the menu stands, and
    /// not in the level's first frame. It is drawn into the scene target itself, into as many of
    /// its pictures as the look's real draws write: the pixel code is built for the pictures it
    /// writes, and a see-through look warmed in a target of one picture was built again at its
    /// first draw over the world, which writes the cover picture too. The target is cleared
    /// before the world draws, and the folded quad paints nothing anyway.
    /// </summary>
    private void Warm(IReadOnlyList<Material> materials)
    {
        for (var i = 0; i < materials.Count; i++)
        {
            var material = materials[i];
            if (!warmed.Add(WarmKey.Of(material)))
                continue;
            var covers = material.IsTransparent(material.Opacity);
            Rlgl.EnableFramebuffer(scene.Id);
            if (covers)
                Rlgl.ActiveDrawBuffers(2);
            worldPass.WarmDraw(material);
            if (covers)
                Rlgl.ActiveDrawBuffers(1);
            return;
        }
    }

    /// <summary>What a draw's pixel code is built for: its program, blend, culling and sampling.</summary>
    private readonly record struct WarmKey(
        Shading Shading,
        bool Textured,
        bool Transparent,
        bool Additive,
        bool DoubleSided,
        Sampling.TextureWrap Wrap,
        Sampling.TextureFilter Filter
    )
    {
        public static WarmKey Of(Material material) =>
            new(
                material.Shading,
                material.MainTexture is not null,
                material.IsTransparent(material.Opacity),
                material.Blend == Blend.Additive,
                material.DoubleSided,
                material.MainTexture?.Wrap ?? default,
                material.MainTexture?.Filter ?? default
            );
    }

    /// <summary>
    /// Lists the camera's active overlays; true when they can be drawn near first: each forgets
    /// only the nearness before it draws, and the GL layer lets the depth range be split.
    /// </summary>
    private bool CollectOverlays(Camera camera)
    {
        overlays.Clear();
        var nearFirst = true;
        // Indexed: the stack is handed out as an interface, whose foreach would allocate.
        var stack = camera.Stack;
        for (var i = 0; i < stack.Count; i++)
        {
            var overlay = stack[i];
            if (!overlay.IsActiveAndEnabled || overlay.Kind != CameraKind.Overlay)
                continue;
            overlays.Add(overlay);
            nearFirst &= overlay.ClearMode is ClearMode.Sky or ClearMode.DepthOnly;
        }
        return overlays.Count > 0 && nearFirst && DepthRange.Available;
    }

    /// <summary>
    /// Lists what each overlay draws; true when one draws a window. A window shows what the
    /// camera under it drew, so that must be drawn before it, not rejected by its depth.
    /// </summary>
    private bool ListOverlays(RenderWorld world, ParticleWorld effects)
    {
        while (overlayLists.Count < overlays.Count)
            overlayLists.Add(new CameraDrawList());
        var window = false;
        for (var i = 0; i < overlays.Count; i++)
        {
            DrawListBuilder.Build(world, overlays[i], overlayLists[i], effects);
            window |= overlayLists[i].HasWindow;
        }
        return window;
    }

    /// <summary>The camera, then each overlay over it with the depth cleared.</summary>
    private void DrawInTurn(RenderWorld world, ParticleWorld effects, Camera camera)
    {
        DrawCamera(world, effects, camera, camera.ClearMode);
        foreach (var overlay in overlays)
            DrawCamera(
                world,
                effects,
                overlay,
                overlay.ClearMode == ClearMode.Sky ? ClearMode.DepthOnly : overlay.ClearMode
            );
    }

    /// <summary>
    /// The overlays' opaque things, as listed, from the topmost down, then the camera's whole
    /// view, then the overlays' decals, transparent things and effects from the bottom up.
    /// </summary>
    private void DrawNearFirst(RenderWorld world, ParticleWorld effects, Camera camera)
    {
        SetViewport(camera, clear: camera.ClearMode);
        for (var i = overlays.Count - 1; i >= 0; i--)
        {
            var overlay = overlays[i];
            SetViewport(overlay, clear: ClearMode.Nothing);
            SetSlice(i);
            worldPass.Begin(world, overlay);
            worldPass.DrawOpaque(overlayLists[i]);
        }
        // The held gun and arms cover a good share of the screen with the costliest pixels: a
        // software rasteriser fills them on its own threads while this one goes on to shade the
        // street's corners, where left in one piece with the rest they wait for all of it.
        GlFlush.Now();
        SetViewport(camera, clear: ClearMode.Nothing);
        DepthRange.Set(overlays.Count * OverlaySlice, 1.0);
        DrawView(world, effects, camera, camera.ClearMode);
        for (var i = 0; i < overlays.Count; i++)
        {
            var overlay = overlays[i];
            SetViewport(overlay, clear: ClearMode.Nothing);
            SetSlice(i);
            worldPass.Begin(world, overlay);
            worldPass.DrawOverlays(overlayLists[i]);
        }
        DepthRange.Set(0.0, 1.0);
    }

    // The topmost overlay takes the nearest slice.
    private void SetSlice(int overlay)
    {
        var near = (overlays.Count - 1 - overlay) * OverlaySlice;
        DepthRange.Set(near, near + OverlaySlice);
    }

    private void DrawCamera(
        RenderWorld world,
        ParticleWorld effects,
        Camera camera,
        ClearMode clear
    )
    {
        SetViewport(camera, clear);
        DrawView(world, effects, camera, clear);
    }

    /// <summary>Draws into the camera's part of the target from here on, cleared within it as asked.</summary>
    private void SetViewport(Camera camera, ClearMode clear)
    {
        var w = scene.Texture.Width;
        var h = scene.Texture.Height;
        var v = camera.Viewport;
        int x = (int)(v.X * w),
            y = (int)(v.Y * h),
            vw = Math.Max(1, (int)(v.Width * w)),
            vh = Math.Max(1, (int)(v.Height * h));
        Rlgl.Viewport(x, y, vw, vh);
        if (clear == ClearMode.Nothing)
            return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, vw, vh);
        ClearTarget(clear, camera.BackgroundColor);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Draws one camera alone over the whole bound target, with no overlays, effects or post pass:
    /// a UI preview, which shares this renderer's meshes and programs. The caller restores GL.
    /// </summary>
    internal void DrawAlone(RenderWorld world, Camera camera, int width, int height)
    {
        Rlgl.Viewport(0, 0, width, height);
        ClearTarget(camera.ClearMode, camera.BackgroundColor);
        DrawView(world, null, camera, camera.ClearMode);
    }

    private void DrawView(RenderWorld world, ParticleWorld? effects, Camera camera, ClearMode clear)
    {
        DrawListBuilder.Build(world, camera, list, effects);
        worldPass.Begin(world, camera);
        worldPass.DrawOpaque(list);
        if (clear == ClearMode.Sky)
            fullScreen.DrawSky(world, camera);
        worldPass.DrawOverlays(list);
    }

    private static void ClearTarget(ClearMode clear, Color background)
    {
        // glClear honours the masks: depth writes must be on, and masking colour clears depth alone.
        Rlgl.EnableDepthMask();
        switch (clear)
        {
            case ClearMode.Color:
            case ClearMode.Sky:
                Rlgl.ClearColor(
                    ToByte(background.R),
                    ToByte(background.G),
                    ToByte(background.B),
                    0
                );
                Rlgl.ClearScreenBuffers();
                break;
            case ClearMode.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private void EnsureTarget(int width, int height)
    {
        if (scene.Id != 0 && scene.Texture.Width == width && scene.Texture.Height == height)
            return;
        if (scene.Id != 0)
            Raylib.UnloadRenderTexture(scene);
        scene = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(scene.Texture, TextureWrap.Clamp);
        if (cover != 0)
            Rlgl.UnloadTexture(cover);
        unsafe
        {
            cover = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedGrayAlpha, 1);
        }
        Rlgl.TextureParameters(cover, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(cover, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(cover, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(cover, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.EnableFramebuffer(scene.Id);
        Rlgl.FramebufferAttach(
            scene.Id,
            cover,
            FramebufferAttachType.ColorChannel1,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        // Everything but the see-through things draws into the picture alone.
        Rlgl.ActiveDrawBuffers(1);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Clears the cover picture, and the picture and depth with it, since a clear reaches every
    /// picture drawn into: each camera clears the picture again as it asks.
    /// </summary>
    private static void ClearCover()
    {
        Rlgl.ActiveDrawBuffers(2);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.ActiveDrawBuffers(1);
    }

    private void ApplyFrameRate(int target)
    {
        if (target == appliedFrameRate)
            return;
        appliedFrameRate = target;
        Raylib.SetTargetFPS(Math.Max(target, 0));
    }

    /// <summary>Leaves GL as the window library's own 2D drawing expects it.</summary>
    internal static void RestoreState(int framebufferWidth, int framebufferHeight)
    {
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    public void Dispose()
    {
        if (scene.Id != 0)
            Raylib.UnloadRenderTexture(scene);
        if (cover != 0)
            Rlgl.UnloadTexture(cover);
        worldPass.Dispose();
        fullScreen.Dispose();
        cache.Dispose();
    }
}

/// <summary>A rectangle of framebuffer pixels, from the bottom left.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height);
