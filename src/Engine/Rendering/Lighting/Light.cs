using Cordon.Engine.Objects;

namespace Cordon.Engine.Rendering.Lighting;

public enum LightKind
{
    /// <summary>The sun: parallel light along the transform's +z.</summary>
    Directional,

    /// <summary>A lamp or a muzzle flash: fades to nothing at <see cref="Light.Range"/>.</summary>
    Point,
}

/// <summary>A light in the scene while it is active and enabled.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>The layers it lights; the others do not see it.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    protected override void OnEnable() => RenderWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Runtime).Remove(this);
}
