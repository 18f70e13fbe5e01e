/*
 * Holds optional overrides for the values a surface is drawn with, where null means "not set".
 * Setters reach a value either through its property or by its shader name, and Apply then lays the
 * set ones over a material's values, returning a new struct and leaving the source alone. The
 * state lasts until it is overwritten, so a reused block keeps old overrides until Clear or
 * CopyFrom. A new value has to be added to IsEmpty, CopyFrom, Clear and Apply alike, or it will be
 * missed by one of them.
 */
using System.Numerics;

namespace Cordon.Engine.Rendering.Materials;

/// <summary>
/// Values one renderer draws with in place of its materials' own, so a shadow can fade or a figure
/// can flash without a material copy. Unset values fall through to the material.
/// </summary>
public sealed class PropertyBlock
{
    /// <summary>
    /// Null alone means unset: an Opacity of 0 or a black Emission is a real override. With Opacity
    /// 0 over a material's 1, Apply gives 0.
    /// </summary>
    public Color? BaseColor { get; set; }
    public float? Opacity { get; set; }
    public float? Grayscale { get; set; }
    public float? Brightness { get; set; }
    public float? Shadow { get; set; }
    public Color? Emission { get; set; }
    public Vector4? Tiling { get; set; }
    /// <summary>
    /// The three tints have no shader name here, so they are set through these properties and not
    /// through SetColor.
    /// </summary>
    public Color? SkinTint { get; set; }
    public Color? ClothTint { get; set; }
    public Color? HairTint { get; set; }

    /// <summary>
    /// True only while every value is null; a value set to the same as the material's still counts
    /// as an override.
    /// </summary>
    public bool IsEmpty =>
        BaseColor is null
        && Opacity is null
        && Grayscale is null
        && Brightness is null
        && Shadow is null
        && Emission is null
        && Tiling is null
        && SkinTint is null
        && ClothTint is null
        && HairTint is null;

    /// <summary>
    /// An unknown name throws and leaves the block as it was.
    /// </summary>
    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ShaderProperties.BaseColor:
                BaseColor = value;
                break;
            case ShaderProperties.EmissionColor:
                Emission = value;
                break;
            default:
                throw new ArgumentException(
                    $"PropertyBlock->SetColor: no colour named '{property}'"
                );
        }
    }

    /// <summary>
    /// Stricter than Material.SetFloat, which keeps names it doesn't know as extra floats: here
    /// they throw, since the block has nowhere to hold them.
    /// </summary>
    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case ShaderProperties.Opacity:
                Opacity = value;
                break;
            case ShaderProperties.Grayscale:
                Grayscale = value;
                break;
            case ShaderProperties.Brightness:
                Brightness = value;
                break;
            case ShaderProperties.Shadow:
                Shadow = value;
                break;
            default:
                throw new ArgumentException(
                    $"PropertyBlock->SetFloat: no value named '{property}'"
                );
        }
    }

    /// <summary>
    /// Tiling is the one vector a block holds; x, y scale and z, w shift.
    /// </summary>
    public void SetVector(string property, Vector4 value)
    {
        if (property != ShaderProperties.Tiling)
            throw new ArgumentException($"PropertyBlock->SetVector: no vector named '{property}'");
        Tiling = value;
    }

    /// <summary>Takes every value of <paramref name="source"/>; none when it is missing.</summary>
    public void CopyFrom(PropertyBlock? source)
    {
        // Nulls are copied too, so this replaces rather than merges: an Opacity set here is lost
        // if the source has none. A null source clears everything.
        BaseColor = source?.BaseColor;
        Opacity = source?.Opacity;
        Grayscale = source?.Grayscale;
        Brightness = source?.Brightness;
        Shadow = source?.Shadow;
        Emission = source?.Emission;
        Tiling = source?.Tiling;
        SkinTint = source?.SkinTint;
        ClothTint = source?.ClothTint;
        HairTint = source?.HairTint;
    }

    public void Clear()
    {
        BaseColor = null;
        Opacity = null;
        Grayscale = null;
        Brightness = null;
        Shadow = null;
        Emission = null;
        Tiling = null;
        SkinTint = null;
        ClothTint = null;
        HairTint = null;
    }

    /// <summary>The material's values with this block's laid over them.</summary>
    public MaterialValues Apply(in MaterialValues source) =>
        source with
        {
            BaseColor = BaseColor ?? source.BaseColor,
            Opacity = Opacity ?? source.Opacity,
            Grayscale = Grayscale ?? source.Grayscale,
            Brightness = Brightness ?? source.Brightness,
            Shadow = Shadow ?? source.Shadow,
            Emission = Emission ?? source.Emission,
            Tiling = Tiling ?? source.Tiling,
            SkinTint = SkinTint ?? source.SkinTint,
            ClothTint = ClothTint ?? source.ClothTint,
            HairTint = HairTint ?? source.HairTint,
        };
}
