using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Rendering.Post;

/// <summary>
/// A weighted set of post effect values over the whole screen. Only the values it sets count;
/// volumes are laid over each other by ascending priority, each pulling by its weight.
/// </summary>
public sealed class PostVolume : Component
{
    private float weight = 1f;

    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public int Priority { get; set; }

    public float? Vignette { get; set; }

    public float? Grayscale { get; set; }

    public Vector3? GrayscaleWeights { get; set; }

    public float? Glitch { get; set; }

    protected override void OnEnable() => RenderWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Runtime).Remove(this);
}
