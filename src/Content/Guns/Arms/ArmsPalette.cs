using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// Black-grey tactical gloves with raised knuckle pads (never brown: brown reads as bare skin at a
/// glance) and an olive field sleeve whose blotches give it a worn camouflage.
/// </summary>
public static class ArmsPalette
{
    public static readonly Material Glove = new("glove", Rgba.Hex("#3A3F48"))
    {
        Variation = 0.08f,
        VariationScale = 0.01f,
    };

    public static readonly Material Pad = new("glove-pad", Rgba.Hex("#5C6470"));

    public static readonly Material Cuff = new("glove-cuff", Rgba.Hex("#1B1E23"));

    public static readonly Material Sleeve = new("sleeve", Rgba.Hex("#4A5236"))
    {
        Variation = 0.35f,
        VariationScale = 0.035f,
    };
}
