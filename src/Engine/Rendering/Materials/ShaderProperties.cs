namespace Cordon.Engine.Rendering.Materials;

/// <summary>The names of the values our shaders read; materials and property blocks answer to these.</summary>
public static class ShaderProperties
{
    public const string BaseColor = "_BaseColor";
    public const string Opacity = "_Opacity";
    public const string Grayscale = "_Grayscale";
    public const string Brightness = "_Brightness";
    public const string Shadow = "_Shadow";
    public const string EmissionColor = "_EmissionColor";

    /// <summary>The main texture's scale (x, y) and offset (z, w).</summary>
    public const string Tiling = "_Tiling";
}
