namespace Cordon.Content.Characters;

/// <summary>
/// A kind's other looks: the same body in clothes cut another way (sleeves rolled down or cut
/// short, hems higher or lower, a print or none), thinning hair in place of a full head, and its
/// own tears, wounds and tufts. Each look is a mesh of its own, so a crowd of one kind differs in
/// shape and not only in tint; what tells the kind at a distance (its hat, hood, cone, a skirt,
/// long hair) stays.
/// </summary>
public static class Restyling
{
    /// <summary>How many looks a kind comes in: bosses and the living are one of a kind.</summary>
    public static int LooksOf(BodyKind kind) => kind.Mutation is null && !kind.Living ? 2 : 1;

    public static BodyKind Of(BodyKind kind, int look)
    {
        if (look == 0)
            return kind;
        var dice = new SeededDice(kind.Seed * 31 + look);
        return kind with
        {
            Name = kind.Name + "-look" + look,
            // Far past every kind's own, so no two looks share their wounds.
            Seed = kind.Seed + 500 * look,
            Hair =
                kind.Hair.Style == HairStyle.Crop
                    ? kind.Hair with
                    {
                        Style = HairStyle.Thinning,
                    }
                    : kind.Hair,
            Outfit = new([.. kind.Outfit.Garments.Select(garment => Recut(kind, garment, dice))]),
        };
    }

    private static Garment Recut(BodyKind kind, Garment garment, SeededDice dice) =>
        garment.Kind switch
        {
            // Sleeveless tops stay so: the runners' bare arms are their outline.
            GarmentKind.Shirt when garment.Length >= 0.2f => garment with
            {
                Length = garment.Length switch
                {
                    < 0.4f => dice.Range(0.85f, 0.95f),
                    // A uniform's short sleeves come down the upper arm: cut to a cap over the
                    // shoulder, an officer's sleeves read as two puffed balls over his vest.
                    < 0.75f => dice.Next() < 0.5f ? (garment.Uniform ? 0.36f : 0.22f) : 0.92f,
                    _ => dice.Range(0.45f, 0.6f),
                },
            },
            // Torn off below the knee, or let down to the shoe; shorts stay shorts, cut higher or
            // lower on the thigh.
            GarmentKind.Trousers => garment with
            {
                Length = garment.Length switch
                {
                    < 0.6f => garment.Length + (dice.Next() < 0.5f ? -0.1f : 0.12f),
                    > 0.85f => dice.Range(0.66f, 0.74f),
                    _ => 0.95f,
                },
            },
            // A dyed dress is hers to choose, a doctor's coat is not: cut short it read as a top.
            // Nor is a tunic over scrubs, whose flare over the hips is the nurse's outline.
            GarmentKind.Dress when garment.Dyed && !OverAShirt(kind) => garment with
            {
                Length = garment.Length + (dice.Next() < 0.5f ? -0.14f : 0.14f),
                Dotted = !garment.Dotted,
            },
            _ => garment,
        };

    private static bool OverAShirt(BodyKind kind) =>
        kind.Outfit.Garments.Any(garment => garment.Kind == GarmentKind.Shirt);
}
