using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>A ball of surface given `Density` times the texels a metre the rest of a detail map gets.</summary>
public readonly record struct DenserWithin(Vector3 Centre, float Radius, float Density);

/// <summary>How a near figure's detail map is laid out.</summary>
public sealed record DetailSettings
{
    /// <summary>The map's size in texels; the picture is twice as wide, its tint classes beside it.</summary>
    public int Width { get; init; } = 1024;

    public int Height { get; init; } = 512;

    /// <summary>The submesh whose paint comes from the field; the rest points at a plain texel.</summary>
    public int Submesh { get; init; }

    /// <summary>Where the eye lingers (a face, the hands), packed more finely than the rest.</summary>
    public IReadOnlyList<DenserWithin> Denser { get; init; } = [];

    public void Describe(RecipeKey key)
    {
        key.Add("detail").Add(Width).Add(Height).Add(Submesh);
        foreach (var ball in Denser)
            key.Add(ball.Centre).Add(ball.Radius).Add(ball.Density);
    }
}
