namespace Cordon.Engine.Rendering.Materials;

/// <summary>
/// The values a surface is drawn with. <see cref="Brightness"/> scales the emission (a boss's glowing
/// pustules pulse with it); <see cref="Shadow"/> darkens the lit colour around them, 0 leaving it as it is.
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
}
