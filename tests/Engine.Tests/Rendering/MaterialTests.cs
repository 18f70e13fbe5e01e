/*
 * Checks how material values are held, copied and overridden. A copied material takes over its
 * original's values and drawing switches and then changes alone. A property block lays the values
 * it sets over a material's Values and returns the merged result, leaving the material as it was.
 * Colours given as hex text are checked channel by channel.
 */
using System.Numerics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;

namespace Cordon.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void A_copy_changes_alone()
    {
        var shared = new Material("Skin") { BaseColor = Color.FromHex("#93A880") };
        var copy = shared.Copy();

        copy.SetFloat(ShaderProperties.Opacity, 0.25f);
        copy.SetFloat(ShaderProperties.Grayscale, 1f);
        copy.SetColor(ShaderProperties.BaseColor, Color.Black);

        // Opacity and Grayscale were not set on the original, so 1 and 0 are the defaults a leaked
        // write would disturb.
        Assert.Equal(1f, shared.GetFloat(ShaderProperties.Opacity));
        Assert.Equal(0f, shared.GetFloat(ShaderProperties.Grayscale));
        Assert.Equal(Color.FromHex("#93A880"), shared.BaseColor);
        Assert.Equal(0.25f, copy.Opacity);
    }

    [Fact]
    public void A_copy_is_drawn_as_its_original_is()
    {
        var backdrop = new Material("Skyline")
        {
            Shading = Shading.Unlit,
            Fogged = false,
            DoubleSided = true,
            Outlined = true,
        };

        var copy = backdrop.Copy("Skyline copy");

        Assert.Equal(
            (Shading.Unlit, false, true, true),
            (copy.Shading, copy.Fogged, copy.DoubleSided, copy.Outlined)
        );
        // Shows that Fogged is true by default, so the false found on the copy must have come from
        // the original.
        Assert.True(new Material("Wall").Fogged);
    }

    [Fact]
    public void A_property_block_overrides_only_what_it_sets()
    {
        var material = new Material("Shadow")
        {
            BaseColor = new Color(0.1f, 0.1f, 0.1f, 0.6f),
            Brightness = 2f,
        };
        var block = new PropertyBlock();
        block.SetColor(ShaderProperties.BaseColor, new Color(0.1f, 0.1f, 0.1f, 0.3f));

        var values = block.Apply(material.Values);

        // Only alpha differs between the two colours, so 0.3 instead of 0.6 proves that the
        // block's colour won.
        Assert.Equal(0.3f, values.BaseColor.A);
        Assert.Equal(2f, values.Brightness);
        Assert.Equal(1f, values.Opacity);
    }

    [Fact]
    public void A_property_block_carries_its_tiling_and_a_copy_keeps_the_rest()
    {
        var material = new Material("Tiles") { Tiling = new Vector4(1f, 1f, 0.5f, 0f) };
        var earlier = new PropertyBlock { Opacity = 0.5f };
        var block = new PropertyBlock();
        // The opacity arrives through CopyFrom, and setting the tiling afterwards must add to it,
        // not clear it.
        block.CopyFrom(earlier);

        block.SetVector(ShaderProperties.Tiling, new Vector4(3f, 2f, 0f, 0f));
        var values = block.Apply(material.Values);

        Assert.Equal(new Vector4(3f, 2f, 0f, 0f), values.Tiling);
        Assert.Equal(0.5f, values.Opacity);
        Assert.Equal(new Vector4(1f, 1f, 0.5f, 0f), material.Tiling);
        Assert.Throws<ArgumentException>(() => block.SetVector("_Nothing", Vector4.One));
    }

    /// <summary>
    /// Pairs of digits are red, green, blue and an optional alpha: 7D0D1480 gives 125, 13, 20 and
    /// 128, each over 255. Six digits leave alpha at 1, and the leading # may be absent.
    /// </summary>
    [Theory]
    [InlineData("#FFC46E", 1f, 196 / 255f, 110 / 255f, 1f)]
    [InlineData("7D0D1480", 125 / 255f, 13 / 255f, 20 / 255f, 128 / 255f)]
    public void Hex_colours_read_as_the_art_notes_write_them(
        string hex,
        float r,
        float g,
        float b,
        float a
    ) => Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));
}
