namespace Cordon.Content.Modelling;

/// <summary>What the field paints into each vertex once the surface is final.</summary>
public sealed record BakeSettings
{
    /// <summary>How far from the surface the occlusion looks, in metres: a crease narrower than this darkens.</summary>
    public float OcclusionReach { get; init; } = 0.06f;

    /// <summary>How dark full occlusion makes a surface, 0..1.</summary>
    public float OcclusionStrength { get; init; } = 0.65f;

    /// <summary>None for figures, which the renderer lights per pixel.</summary>
    public Sunlight? Sun { get; init; }

    /// <summary>Metres of surface per repeat of a tiling texture, for the box-projected coordinates.</summary>
    public float UvScale { get; init; } = 1f;

    /// <summary>
    /// For untextured figures: the texture coordinates say which tint a vertex takes (x 1 for
    /// skin, y 1 for clothes and -1 for hair) in place of a texture's place.
    /// </summary>
    public bool TintCoordinates { get; init; }

    /// <summary>
    /// Passes that average each vertex's normal and light with its neighbours'. A simplified mesh
    /// keeps few vertices across a face, so a single vertex down in a crease darkens its whole fan
    /// and reads as a hard facet at arm's length; colour stays as it was, so edges of paint stay crisp.
    /// </summary>
    public int Smoothing { get; init; }

    /// <summary>
    /// How far each normal turns from the field's towards the mesh's own, 0..1. The field knows
    /// bumps finer than a simplified mesh's triangles, and a triangle's corners each reading a
    /// different slope of one bump shade it as a facet; the mesh's own normals agree with its
    /// triangles and with its outline.
    /// </summary>
    public float SurfaceNormals { get; init; }
}
