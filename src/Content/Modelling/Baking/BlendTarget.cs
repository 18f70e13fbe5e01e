namespace Cordon.Content.Modelling;

/// <summary>A second version of a model's shape, baked as a blend shape the renderer can lean towards.</summary>
public sealed record BlendTarget(string Name, Shape Shape)
{
    /// <summary>
    /// The height under which the model stays as it is, the blend easing in over
    /// <see cref="HeldBand"/> above it: what stands on the ground keeps its footing.
    /// </summary>
    public float HeldBelow { get; init; } = float.NegativeInfinity;

    public const float HeldBand = 0.06f;

    /// <summary>How much of the blend a point at <paramref name="height"/> takes, 0 to 1.</summary>
    public float ShareAt(float height)
    {
        if (float.IsNegativeInfinity(HeldBelow))
            return 1f;
        var t = Math.Clamp((height - HeldBelow) / HeldBand, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
