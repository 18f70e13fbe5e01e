using System.Numerics;

namespace Cordon.Engine.Rendering.Materials;

/// <summary>
/// The values a surface is drawn with. <see cref="Brightness"/> scales the emission (a boss's glowing
/// pustules pulse with it); <see cref="Shadow"/> darkens the lit colour around them, 0 leaving it as it is.
/// <see cref="Tiling"/> scales the texture's coordinates by x, y and then shifts them by z, w.
/// The three tints colour a figure's skin, clothes and hair apart, so one mesh can dress many
/// individuals: the mesh's texture coordinates say which vertex belongs to which (x: skin; y: 1
/// for clothes, -1 for hair). White leaves a surface as it is.
/// </summary>
public record struct MaterialValues
{
    public MaterialValues() { }

    public Color BaseColor = Color.White;
    public float Opacity = 1f;
    public float Grayscale;
    public float Brightness = 1f;
    public float Shadow;
    public Color Emission = Color.Black;
    public Vector4 Tiling = new(1f, 1f, 0f, 0f);
    public Color SkinTint = Color.White;
    public Color ClothTint = Color.White;
    public Color HairTint = Color.White;
}
