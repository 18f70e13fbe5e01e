using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Rendering.Cameras;

public enum CameraKind
{
    /// <summary>Draws on its own, in depth order with the other base cameras.</summary>
    Base,

    /// <summary>Draws only as part of a base camera's <see cref="Camera.Stack"/>, after it.</summary>
    Overlay,
}

public enum ClearMode
{
    /// <summary>The background colour.</summary>
    Color,

    /// <summary>The scene's sky, painted where nothing else was drawn.</summary>
    Sky,

    /// <summary>Keeps the picture, forgets nearness: an overlay's things are never hidden by the world's.</summary>
    DepthOnly,

    Nothing,
}

/// <summary>
/// A view into the world, in the game's left-handed space: it looks along its transform's +z with
/// +y up. Screen points are in the 1920 x 1080 virtual screen, origin bottom left.
/// </summary>
public sealed class Camera : Component
{
    private readonly List<Camera> stack = [];

    public float Depth { get; set; }

    public CameraKind Kind { get; set; } = CameraKind.Base;

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 300f;

    public ClearMode ClearMode { get; set; } = ClearMode.Sky;

    public Color BackgroundColor { get; set; } = Color.Black;

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>
    /// Towards the key light for the lit things this camera draws, in the camera's own frame, in
    /// place of the place's key; null takes the place's. What the player holds keeps one light
    /// however the eye turns.
    /// </summary>
    public Vector3? KeyToward { get; set; }

    /// <summary>Whether the post pass (outline, vignette, grayscale, glitch) runs over what it drew.</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>The overlay cameras drawn after this one, by ascending depth.</summary>
    public IReadOnlyList<Camera> Stack => stack;

    /// <summary>
    /// Width over height for a camera that draws into a picture of its own shape (a UI preview)
    /// rather than a part of the screen; null follows the screen and the viewport.
    /// </summary>
    public float? FixedAspect { get; set; }

    public float Aspect =>
        FixedAspect
        ?? InputState.ScreenWidth * Viewport.Width / (InputState.ScreenHeight * Viewport.Height);

    /// <summary>Adds an overlay and keeps the stack in depth order; equal depths keep their arrival order.</summary>
    public void AddToStack(Camera overlay)
    {
        if (overlay == this || stack.Contains(overlay))
            return;
        var index = stack.Count;
        while (index > 0 && stack[index - 1].Depth > overlay.Depth)
            index--;
        stack.Insert(index, overlay);
    }

    public void RemoveFromStack(Camera overlay) => stack.Remove(overlay);

    /// <summary>World to camera space (x right, y up, z forward); scale is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to clip space, with depth -1 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var f = 1f / MathF.Tan(FieldOfView * Rotation.DegToRad * 0.5f);
            float n = NearClipPlane,
                far = FarClipPlane;
            return new Matrix4x4(
                f / Aspect,
                0,
                0,
                0,
                0,
                f,
                0,
                0,
                0,
                0,
                (far + n) / (far - n),
                1,
                0,
                0,
                -2f * far * n / (far - n),
                0
            );
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>x and y in 0..1 of the viewport, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, clip.W);
    }

    /// <summary>x and y in virtual screen units (origin bottom left), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(
            (Viewport.X + v.X * Viewport.Width) * InputState.ScreenWidth,
            (Viewport.Y + v.Y * Viewport.Height) * InputState.ScreenHeight,
            v.Z
        );
    }

    protected override void OnEnable() => RenderWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Runtime).Remove(this);
}
