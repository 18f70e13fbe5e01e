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

    /// <summary>How far a spreading decal has spread; the pool's edge runs out ever slower as it grows.</summary>
    public const string MeshScale = "_MeshScale";

    /// <summary>A spreading decal's wet gloss, 0..1.</summary>
    public const string Depth1 = "_Depth1";

    /// <summary>A spreading decal's depth of colour where it stands deep, 0..1.</summary>
    public const string Depth2 = "_Depth2";

    /// <summary>How far a liquid decal has faded: 0 whole, 1 gone.</summary>
    public const string Fade = "_Fade";

    /// <summary>How far a running decal has run: -1 nothing yet, 0 all the way.</summary>
    public const string YOffset = "_YOffset";

    /// <summary>How dry a running decal is: 0 fresh and wet, 1 dull and dark.</summary>
    public const string BloodDrying = "_BloodDrying";
}
