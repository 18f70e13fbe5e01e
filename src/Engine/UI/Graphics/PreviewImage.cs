using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// Draws 3D previews into their surfaces; the renderer provides one and the UI asks it each frame.
/// It shows the result by binding its texture to <see cref="PreviewImage.Surface"/> in the UI's drawing host.
/// </summary>
public interface IPreviewRenderer
{
    /// <summary>Renders <paramref name="preview"/>'s subject into its surface, sized as the host chose.</summary>
    void Render(PreviewImage preview);
}

/// <summary>
/// A 3D model shown on the canvas: the renderer draws <see cref="Subject"/> from
/// <see cref="CameraOffset"/> into <see cref="Surface"/>, which this image shows. Without a renderer
/// (headless) the surface stays empty and only the layout runs.
/// </summary>
public sealed class PreviewImage : RawImage
{
    public PreviewImage() => Texture = Surface;

    public UITexture Surface { get; } = UITexture.RenderSurface("preview", 256, 256);

    public Transform? Subject { get; set; }

    /// <summary>Where the camera stands, relative to the subject, looking at it.</summary>
    public Vector3 CameraOffset { get; set; } = new(0, 0.5f, -3f);

    public float FieldOfView { get; set; } = 30f;

    public Color Background { get; set; } = Color.Clear;

    protected override void OnEnable()
    {
        base.OnEnable();
        UI.AddPreview(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UI.RemovePreview(this);
    }
}
