using System.Numerics;
using Cordon.Desktop.Screen;
using Cordon.Desktop.UI;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.UI;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Transform = Cordon.Engine.Objects.Transform;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// Draws each UI preview's subject alone into a picture the size its image takes on screen, and
/// shows that picture in the image. The camera is one of its own and stays disabled, so no main
/// camera draws through it; it sees only the subject's layer, lit by the scene's sun, lamps and
/// ambient. The picture is opaque where the model is and the preview's background elsewhere.
/// </summary>
public sealed class PreviewRenderer : IPreviewRenderer, IDisposable
{
    /// <summary>The longest side of a preview's picture, in pixels: a full-screen model costs no more.</summary>
    public const int MaxSide = 1024;

    private readonly Runtime runtime;
    private readonly SceneRenderer scene;
    private readonly UIRenderer ui;
    private readonly Func<float> pixelsPerUnit;
    private readonly GpuProgram fill = new("fullscreen.vert", "fill.frag");
    private readonly uint emptyVertexArray = Rlgl.LoadVertexArray();
    private readonly Dictionary<PreviewImage, RenderTexture2D> targets = [];
    private readonly List<PreviewImage> gone = [];
    private readonly Vector3[] corners = new Vector3[4];
    private Camera? camera;

    /// <param name="pixelsPerUnit">Window pixels per virtual screen unit where the UI is drawn.</param>
    public PreviewRenderer(
        Runtime runtime,
        SceneRenderer scene,
        UIRenderer ui,
        Func<float> pixelsPerUnit
    )
    {
        this.runtime = runtime;
        this.scene = scene;
        this.ui = ui;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Gives the window's UI its previews, drawn with the window's scene renderer.</summary>
    public static PreviewRenderer Attach(Runtime runtime) =>
        runtime.System(r =>
        {
            var previews = new PreviewRenderer(
                r,
                ScenePresenter.Attach(r).Renderer,
                UIPresenter.Attach(r).Renderer,
                () => WindowScreen.Of(r).Mapping.Scale
            );
            UISystem.Of(r).PreviewRenderer = previews;
            return previews;
        });

    /// <summary>The size of the picture last drawn for <paramref name="preview"/>, or none.</summary>
    public (int Width, int Height)? SizeOf(PreviewImage preview) =>
        targets.TryGetValue(preview, out var target)
            ? (target.Texture.Width, target.Texture.Height)
            : null;

    public void Render(PreviewImage preview)
    {
        ForgetGone();
        if (preview.Subject is not { } subject || !subject.Owner)
            return;
        if (PictureSize(preview) is not var (width, height))
            return;
        var target = Target(preview, width, height);
        var eye = Aim(preview, subject, width / (float)height);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Id);
        scene.DrawAlone(RenderWorld.Of(runtime), eye, width, height);
        SetCoverage(preview.Background.A);
        Rlgl.DisableFramebuffer();
        SceneRenderer.RestoreState(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private (int Width, int Height)? PictureSize(PreviewImage preview)
    {
        preview.RectTransform.GetWorldCorners(corners);
        var scale = pixelsPerUnit();
        var width = Vector3.Distance(corners[0], corners[3]) * scale;
        var height = Vector3.Distance(corners[0], corners[1]) * scale;
        if (width < 1f || height < 1f)
            return null;
        var fit = MathF.Min(1f, MaxSide / MathF.Max(width, height));
        return (
            Math.Max(1, (int)MathF.Round(width * fit)),
            Math.Max(1, (int)MathF.Round(height * fit))
        );
    }

    private Camera Aim(PreviewImage preview, Transform subject, float aspect)
    {
        var eye = EnsureCamera();
        var target = subject.Position;
        var offset = preview.CameraOffset;
        if (offset.LengthSquared() < 1e-6f)
            offset = -Vector3.UnitZ;
        eye.Transform.Position = target + offset;
        eye.Transform.LookAt(target);
        var reach = offset.Length();
        eye.NearClipPlane = MathF.Max(0.01f, reach * 0.02f);
        eye.FarClipPlane = reach * 4f + 10f;
        eye.FieldOfView = preview.FieldOfView;
        eye.FixedAspect = aspect;
        eye.CullingMask = LayerMask.Of(subject.Owner.Layer);
        eye.ClearMode = ClearMode.Color;
        var background = preview.Background;
        eye.BackgroundColor = new Color(background.R, background.G, background.B, background.A);
        return eye;
    }

    private Camera EnsureCamera()
    {
        if (camera is not null && camera)
            return camera;
        var holder = new SceneObject("Preview camera");
        holder.KeepAcrossScenes();
        camera = holder.Add(new Camera { PostProcessing = false });
        // Enabled, it would join the world's cameras and draw into the main frame.
        camera.Enabled = false;
        return camera;
    }

    /// <summary>
    /// The world pass leaves nearness in alpha, 0 for most things: make the model opaque, then give
    /// the pixels still at the far plane (nothing drawn) the background's own alpha.
    /// </summary>
    private void SetCoverage(float backgroundAlpha)
    {
        fill.Use();
        var color = fill.Location("uColor");
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.ColorMask(false, false, false, true);
        Rlgl.DisableDepthTest();
        GpuProgram.Set(color, Vector4.One);
        DrawTriangle();
        Rlgl.EnableDepthTest();
        GpuProgram.Set(color, new Vector4(0, 0, 0, Math.Clamp(backgroundAlpha, 0f, 1f)));
        DrawTriangle();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
    }

    private void DrawTriangle()
    {
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
    }

    private RenderTexture2D Target(PreviewImage preview, int width, int height)
    {
        if (targets.TryGetValue(preview, out var target))
        {
            if (target.Texture.Width == width && target.Texture.Height == height)
                return target;
            Raylib.UnloadRenderTexture(target);
        }
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        targets[preview] = target;
        ui.BindSurface(preview.Surface, target.Texture);
        return target;
    }

    /// <summary>Frees the pictures of previews that went off; looks only when there are more pictures than previews.</summary>
    private void ForgetGone()
    {
        var live = UISystem.Of(runtime).Previews;
        if (targets.Count <= live.Count)
            return;
        gone.Clear();
        foreach (var preview in targets.Keys)
        {
            if (!Contains(live, preview))
                gone.Add(preview);
        }
        foreach (var preview in gone)
        {
            Raylib.UnloadRenderTexture(targets[preview]);
            targets.Remove(preview);
            ui.UnbindSurface(preview.Surface);
        }
    }

    private static bool Contains(IReadOnlyList<PreviewImage> previews, PreviewImage preview)
    {
        for (var i = 0; i < previews.Count; i++)
        {
            if (ReferenceEquals(previews[i], preview))
                return true;
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var (preview, target) in targets)
        {
            Raylib.UnloadRenderTexture(target);
            ui.UnbindSurface(preview.Surface);
        }
        targets.Clear();
        fill.Dispose();
        Rlgl.UnloadVertexArray(emptyVertexArray);
    }
}
