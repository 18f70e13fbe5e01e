using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A sun baked into vertex colours, for scenery that is never lit per pixel. `Direction` points
/// from the surface towards the sun; colours are linear multipliers of the albedo.
/// </summary>
public sealed record Sunlight(Vector3 Direction, Vector3 Colour, Vector3 Ambient)
{
    public bool Shadows { get; init; } = true;

    /// <summary>How far a shadow ray looks for something in the way, in metres.</summary>
    public float ShadowReach { get; init; } = 20f;

    /// <summary>Widens the shadow's soft edge; larger is sharper.</summary>
    public float Sharpness { get; init; } = 12f;
}
