using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// Slate tactical gloves with dark rubber knuckle pads and a near-black cuff (never brown: brown reads
/// as bare skin at a glance), and an olive field sleeve whose blotches give it a worn camouflage.
/// The glove sits a step above the street's shadows and the pads a step below the glove, so the
/// fingers read against the gun and against each other in the dusk. Held a hand's length from the
/// eye they take the key light full on, so they are painted darker than they should look; the
/// synthetic glove shines a little, so its knuckles and fingers turn in the light.
/// </summary>
public static class ArmsPalette
{
    public static readonly Material Glove = new("glove", Rgba.Hex("#3A404A"))
    {
        Gloss = 0.3f,
        Variation = 0.08f,
        VariationScale = 0.01f,
    };

    public static readonly Material Pad = new("glove-pad", Rgba.Hex("#1E2127")) { Gloss = 0.2f };

    public static readonly Material Cuff = new("glove-cuff", Rgba.Hex("#363B44"));

    public static readonly Material Sleeve = new("sleeve", Rgba.Hex("#3C4430"))
    {
        Variation = 0.35f,
        VariationScale = 0.035f,
    };
}
