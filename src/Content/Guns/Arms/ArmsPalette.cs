using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// Slate tactical gloves with dark rubber knuckle pads and a near-black cuff (never brown: brown reads
/// as bare skin at a glance), and an olive field sleeve in a woodland camouflage of dark and
/// khaki patches (a plain olive read as one flat green pipe up the middle of the view).
/// The glove sits a step above the street's shadows and the pads a step below the glove, so the
/// fingers read against the gun and against each other in the dusk. Held a hand's length from the
/// eye they take the key light full on, so they are painted darker than they should look; the
/// synthetic glove shines a little, so its knuckles and fingers turn in the light.
/// </summary>
public static class ArmsPalette
{
    public static readonly Material Glove = new("glove", Rgba.Hex("#20252D"))
    {
        Gloss = 0.15f,
        Variation = 0.08f,
        VariationScale = 0.01f,
    };

    public static readonly Material Pad = new("glove-pad", Rgba.Hex("#15171B")) { Gloss = 0.2f };

    public static readonly Material Cuff = new("glove-cuff", Rgba.Hex("#363B44"));

    public static readonly Material Sleeve = new("sleeve", Rgba.Hex("#4E5538"))
    {
        Variation = 0.3f,
        VariationScale = 0.02f,
        Mottle = Rgba.Hex("#202217"),
        MottleAmount = 0.45f,
        MottleScale = 0.035f,
    };
}
