using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// What each kind may still be wearing. Kinds derive from one another, so the list is kept here
/// by name and not on the kind: a boss built on the office worker must not inherit his glasses.
/// </summary>
public static class WornAccessories
{
    private static readonly Rgba Black = Rgba.Hex("#17171A");
    private static readonly Rgba Steel = Rgba.Hex("#A8ACB0");

    public static IReadOnlyList<Accessory> Of(BodyKind kind) =>
        kind.Name switch
        {
            "boy" =>
            [
                new(AccessoryKind.Glasses, Black, 0.4f),
                // Red cord and a yellow card: white on his white shirt, a badge did not read.
                new(AccessoryKind.Badge, Rgba.Hex("#B8322A"), 0.35f)
                {
                    Trim = Rgba.Hex("#E8C440"),
                },
                new(AccessoryKind.Watch, Steel, 0.45f) { Trim = Black },
            ],
            "girl" =>
            [
                // Coloured cups on a black band: pale ones rimmed her hair in white at the ears.
                new(AccessoryKind.Headphones, Rgba.Hex("#C8385C"), 0.35f) { Trim = Black },
                // No pack: its straps crossed her bodice as two dark rods, however they were laid.
            ],
            // Always the pack he fled with, its hump on his back part of his outline; a watch
            // on his thin wrist no one sees past arm's length.
            "boy-runner" => [new(AccessoryKind.Backpack, Rgba.Hex("#3A3F52"), 1f) { Trim = Black }],
            "girl-runner" =>
            [
                new(AccessoryKind.Cap, Rgba.Hex("#C8344A"), 0.45f) { Trim = Rgba.Hex("#F2F2EE") },
                new(AccessoryKind.Watch, Rgba.Hex("#F2F2EE"), 0.4f) { Trim = Black },
            ],
            "medic" =>
            [
                new(AccessoryKind.Stethoscope, Black, 0.6f) { Trim = Steel },
                new(AccessoryKind.Badge, Rgba.Hex("#3A8A5A"), 0.5f) { Trim = Rgba.Hex("#8EC6E8") },
                new(AccessoryKind.Glasses, Black, 0.3f),
            ],
            "medic-runner" =>
            [
                new(AccessoryKind.Stethoscope, Rgba.Hex("#2A4C7A"), 0.45f) { Trim = Steel },
                new(AccessoryKind.Badge, Rgba.Hex("#3A8A5A"), 0.4f) { Trim = Rgba.Hex("#F2F2EE") },
                new(AccessoryKind.Watch, Rgba.Hex("#F2F2EE"), 0.3f) { Trim = Black },
            ],
            "police" => [new(AccessoryKind.Watch, Steel, 0.35f) { Trim = Black }],
            _ => [],
        };
}
