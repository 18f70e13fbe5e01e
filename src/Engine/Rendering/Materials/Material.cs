using System.Numerics;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Engine.Rendering.Materials;

public enum Shading
{
    /// <summary>Figures: ambient, the sun and the nearest point lights, per pixel.</summary>
    Lit,

    /// <summary>Scenery: light and occlusion baked into vertex colours, point lights per vertex.</summary>
    Baked,

    /// <summary>Colour as it stands: signs that glow, sprites, glass tints.</summary>
    Unlit,
}

public enum Blend
{
    Opaque,

    /// <summary>Mixed by alpha, drawn back to front after everything opaque.</summary>
    Transparent,

    /// <summary>Adds light (flashes, glows), drawn with the transparent things.</summary>
    Additive,
}

/// <summary>
/// How a surface is drawn. Shared by every renderer that names it, so one change shows on all of
/// them: take a <see cref="Copy"/> (or a renderer's property block) for a change of one's own.
/// </summary>
public sealed class Material
{
    private MaterialValues values = new();
    private Dictionary<string, float>? extraFloats;

    public Material(string name)
    {
        Name = name;
        Diagnostics.MadeCounts.CountMaterial();
        Diagnostics.LiveCounts.Made(Diagnostics.LiveCounts.Materials, this);
    }

    public string Name { get; set; }

    public Shading Shading { get; init; } = Shading.Lit;

    public Blend Blend { get; set; } = Blend.Opaque;

    /// <summary>Both sides drawn (leaves, cloth, glass panes).</summary>
    public bool DoubleSided { get; init; }

    /// <summary>
    /// Writes only its depth, before anything else opaque: what the cameras under it drew shows
    /// through it, and nothing of its own camera behind it is drawn (a scope's eyepiece, seen
    /// through when aiming).
    /// </summary>
    public bool Window { get; init; }

    /// <summary>Writes its nearness for the ink outline; figures do, scenery does not.</summary>
    public bool Outlined { get; init; }

    /// <summary>
    /// Takes the place's fog. A painted backdrop opts out: it carries its own haze, and fog over a
    /// dark silhouette near the sun would lift it lighter than the sky behind.
    /// </summary>
    public bool Fogged { get; init; } = true;

    public Texture? MainTexture { get; set; }

    /// <summary>
    /// An untextured figure whose mesh's texture coordinates say which vertex is skin, clothes or
    /// hair, for the tints in <see cref="MaterialValues"/>; elsewhere they are a texture's place.
    /// </summary>
    public bool TintCoordinates { get; init; }

    /// <summary>
    /// Rigid gear a figure wears (a vest, a helmet), lit as the figure's own cloth is: its paint
    /// pushed from grey, its middle tones sunk and its flanks shaded down the street. Lit as a
    /// street's things are, a navy vest under the warm key came out a pale grey bib over the
    /// darker shirt round it.
    /// </summary>
    public bool Worn { get; init; }

    /// <summary>
    /// How far a figure's lit colour sinks towards its outline, where its surface turns away from
    /// the eye: x for its clothes and hair, y for its skin (the tint coordinates tell them apart;
    /// without them x holds for all). The key light's side keeps a thin bright edge. Zero, as on
    /// anything but a figure, lights the surface as it was.
    /// </summary>
    public Vector2 EdgeShade { get; init; }

    /// <summary>
    /// How much of the place's warm sunward colour a lit surface's rim takes, where it turns from
    /// the eye: 1, as figures take it, lifts them off the street in the evening's colour; 0 gives
    /// the rim at the same strength in a cool grey, as bare steel catches it. Past 1 the rim is
    /// that much brighter in the same colour, for a dark hide the sunset has to pick out.
    /// </summary>
    public float RimWarmth { get; init; } = 1f;

    /// <summary>
    /// A rim that shines rather than lights: added over the surface's own colour where it turns
    /// from the eye, towards the key's side, in the rim's colour. The rim light is taken by the
    /// paint, so on near-black steel it came to nothing and a held gun's outline sank into a dark
    /// street; a sheen makes its silhouette and rounded edges a thin pale line. Lit things take it,
    /// but of skinned ones only those at arm's length (the held arms); dead matte cloth shows none.
    /// </summary>
    public float RimSheen { get; init; }

    /// <summary>
    /// The least grey the rim takes: in a dark place the fog's sun colour is dim,
    /// and near-black steel lit by it lost its edges and read as a black cut-out. The place's hue
    /// is kept, raised to this; where its own is brighter it stands. Zero leaves it as it is.
    /// </summary>
    public float RimFloor { get; init; }

    /// <summary>
    /// For an unlit glow: within x metres of the eye its spread tightens round its core, to about
    /// y of itself at the eye. A halo sized to carry down the street covers a whole face at arm's
    /// length; zero keeps it whole.
    /// </summary>
    public Vector2 NearFade { get; init; }

    /// <summary>Draw order among transparent things at the same distance; higher goes later.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// The renderer's feature that draws this material (see <c>RenderFeatures</c>): while that
    /// feature is off nothing with this material is drawn. Null: always drawn.
    /// </summary>
    public string? Feature { get; init; }

    public ref readonly MaterialValues Values => ref values;

    public Color BaseColor
    {
        get => values.BaseColor;
        set => values.BaseColor = value;
    }

    public float Opacity
    {
        get => values.Opacity;
        set => values.Opacity = value;
    }

    public float Grayscale
    {
        get => values.Grayscale;
        set => values.Grayscale = value;
    }

    public float Brightness
    {
        get => values.Brightness;
        set => values.Brightness = value;
    }

    public float Shadow
    {
        get => values.Shadow;
        set => values.Shadow = value;
    }

    public Color Emission
    {
        get => values.Emission;
        set => values.Emission = value;
    }

    /// <summary>Opaque materials fade through the transparent queue while their opacity is below 1.</summary>
    public bool IsTransparent(float opacity) => Blend != Blend.Opaque || opacity < 0.999f;

    public bool HasProperty(string property) =>
        property
            is ShaderProperties.BaseColor
                or ShaderProperties.Opacity
                or ShaderProperties.Grayscale
                or ShaderProperties.Brightness
                or ShaderProperties.Shadow
                or ShaderProperties.EmissionColor
                or ShaderProperties.Tiling
        || (extraFloats?.ContainsKey(property) ?? false);

    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case ShaderProperties.Opacity:
                values.Opacity = value;
                break;
            case ShaderProperties.Grayscale:
                values.Grayscale = value;
                break;
            case ShaderProperties.Brightness:
                values.Brightness = value;
                break;
            case ShaderProperties.Shadow:
                values.Shadow = value;
                break;
            default:
                (extraFloats ??= [])[property] = value;
                break;
        }
    }

    public float GetFloat(string property) =>
        property switch
        {
            ShaderProperties.Opacity => values.Opacity,
            ShaderProperties.Grayscale => values.Grayscale,
            ShaderProperties.Brightness => values.Brightness,
            ShaderProperties.Shadow => values.Shadow,
            _ => extraFloats?.GetValueOrDefault(property) ?? 0f,
        };

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ShaderProperties.BaseColor:
                values.BaseColor = value;
                break;
            case ShaderProperties.EmissionColor:
                values.Emission = value;
                break;
            default:
                throw new ArgumentException(
                    $"Material->SetColor: '{Name}' has no colour named '{property}'"
                );
        }
    }

    public Color GetColor(string property) =>
        property switch
        {
            ShaderProperties.BaseColor => values.BaseColor,
            ShaderProperties.EmissionColor => values.Emission,
            _ => Color.Black,
        };

    /// <summary>The main texture's scale (x, y) and offset (z, w); (1, 1, 0, 0) draws it once.</summary>
    public Vector4 Tiling
    {
        get => values.Tiling;
        set => values.Tiling = value;
    }

    /// <summary>An independent material with the same look; the texture is shared.</summary>
    public Material Copy(string? name = null) =>
        new(name ?? Name)
        {
            Shading = Shading,
            Blend = Blend,
            DoubleSided = DoubleSided,
            Outlined = Outlined,
            Fogged = Fogged,
            MainTexture = MainTexture,
            TintCoordinates = TintCoordinates,
            Worn = Worn,
            EdgeShade = EdgeShade,
            RimWarmth = RimWarmth,
            RimSheen = RimSheen,
            RimFloor = RimFloor,
            SortOrder = SortOrder,
            values = values,
            extraFloats = extraFloats is null ? null : new Dictionary<string, float>(extraFloats),
        };

    public override string ToString() => Name;
}
