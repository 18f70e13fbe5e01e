using System.Numerics;

namespace Cordon.Engine.Rendering.Lighting;

/// <summary>
/// The scene's light from everywhere: three-colour ambient (from above, the horizon and below),
/// linear fog and the sky. Defaults are the dusk of the street, low orange sun ahead.
/// </summary>
public sealed class SceneEnvironment
{
    public Color AmbientSky { get; set; } = Color.FromHex("#5A5A8C");

    public Color AmbientEquator { get; set; } = Color.FromHex("#8C5A5E");

    public Color AmbientGround { get; set; } = Color.FromHex("#2E2838");

    public FogSettings Fog { get; } = new();

    /// <summary>The light that only lit things (figures, held guns) take, on top of the ambient.</summary>
    public FigureLight Figures { get; } = new();

    public SkySettings Sky { get; } = new();
}

/// <summary>
/// A key and a fill for lit things, which a place sets (a warm key and a cool fill at dusk). Scenery
/// has its light baked, and the place's sun is often behind what the player faces; without these,
/// a figure walking at the player shows only its shaded side and its cloth and skin read as one
/// grey. Off by default, so a scene lit only by its own lights stays so.
/// </summary>
public sealed class FigureLight
{
    /// <summary>Colour times strength of the key.</summary>
    public Color Key { get; set; } = Color.Black;

    /// <summary>
    /// From a lit surface towards the key, in world space. By default from the player's side, low
    /// and a little to the left: from the side, the key lit a walker coming at the player in half
    /// light, its face and shirt grey blue; from high, it missed a bowed face and a brute's chest.
    /// </summary>
    public Vector3 KeyToward { get; set; } = Vector3.Normalize(new Vector3(-0.45f, 0.45f, -0.77f));

    /// <summary>Colour times strength of the fill, from the key's other side.</summary>
    public Color Fill { get; set; } = Color.Black;

    public Vector3 FillToward { get; set; } = Vector3.Normalize(new Vector3(0.75f, 0.1f, -0.45f));

    /// <summary>How much of the ambient lit things keep: key and fill stand in for the rest.</summary>
    public float Ambient { get; set; } = 1f;

    /// <summary>Strength of the rim where a lit surface turns away, in the fog's sunward colour.</summary>
    public float Rim { get; set; } = 0.3f;
}

/// <summary>Linear fog by distance from the camera, warmer towards the sun.</summary>
public sealed class FogSettings
{
    public bool Enabled { get; set; } = true;

    public Color Color { get; set; } = Color.FromHex("#45406B");

    /// <summary>The fog's colour looking straight at the sun.</summary>
    public Color SunColor { get; set; } = Color.FromHex("#F28C61");

    public float Start { get; set; } = 15f;

    public float End { get; set; } = 140f;
}

/// <summary>A painted sky: colour bands from the zenith down to the horizon, and a sun with a glow.</summary>
public sealed class SkySettings
{
    public Color Zenith { get; set; } = Color.FromHex("#1A2448");

    public Color High { get; set; } = Color.FromHex("#3E3A6C");

    public Color Middle { get; set; } = Color.FromHex("#A84C6C");

    public Color Low { get; set; } = Color.FromHex("#F5834E");

    public Color Horizon { get; set; } = Color.FromHex("#FFC46E");

    /// <summary>Towards the sun, in world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.1f, 0.12f, 1f));

    public Color SunColor { get; set; } = Color.FromHex("#FFE2A0");

    /// <summary>The sun's disc, as the cosine of its angular radius.</summary>
    public float SunSize { get; set; } = 0.9985f;
}
