using Cordon.Content.Characters;

namespace Cordon.Content.Tests.Characters;

public sealed class RestylingTests
{
    public static TheoryData<string> Walkers =>
        [.. Zombies.ById.Values.Where(kind => kind.Mutation is null).Select(kind => kind.Name)];

    [Theory]
    [MemberData(nameof(Walkers))]
    public void A_second_look_is_cut_otherwise_but_keeps_what_tells_the_kind(string name)
    {
        var kind = Zombies.ById.Values.Single(one => one.Name == name);
        var look = Restyling.Of(kind, 1);

        Assert.Equal(2, Restyling.LooksOf(kind));
        // Its own mesh, wounds and tears: a name and seed no other kind or look has.
        Assert.DoesNotContain(
            Zombies.ById.Values,
            other => other.Seed == look.Seed || other.Name == look.Name
        );
        // Something a player can see has changed.
        Assert.NotEqual(kind.Outfit.Garments, look.Outfit.Garments);
        // What reads at fifteen metres stays: gear, headwear, the cut of each layer and bare arms.
        Assert.Equal(kind.Armour, look.Armour);
        Assert.Equal(kind.Build, look.Build);
        if (kind.Hair.Style != HairStyle.Crop)
            Assert.Equal(kind.Hair, look.Hair);
        Assert.Equal(
            kind.Outfit.Garments.Select(g => (g.Kind, g.Colour, g.Dyed, Sleeveless(g))),
            look.Outfit.Garments.Select(g => (g.Kind, g.Colour, g.Dyed, Sleeveless(g)))
        );
    }

    // Recut as a dress is, the nurse's flared tunic came out a hand longer or shorter and printed
    // with dots.
    [Fact]
    public void A_tunic_worn_over_a_shirt_keeps_its_cut_in_the_second_look()
    {
        var kind = Zombies.MedicRunner;
        var tunic = kind.Outfit.Garments.Single(g => g.Kind == GarmentKind.Dress);

        var look = Restyling.Of(kind, 1);

        Assert.Equal(tunic, look.Outfit.Garments.Single(g => g.Kind == GarmentKind.Dress));
        Assert.NotEqual(
            Zombies.Girl.Outfit.Garments.Single(g => g.Kind == GarmentKind.Dress),
            Restyling.Of(Zombies.Girl, 1).Outfit.Garments.Single(g => g.Kind == GarmentKind.Dress)
        );
    }

    [Fact]
    public void Bosses_and_the_living_come_in_one_look()
    {
        Assert.All(
            Zombies.ById.Values.Where(kind => kind.Mutation is not null).Append(Companions.Girl),
            kind => Assert.Equal(1, Restyling.LooksOf(kind))
        );
    }

    private static bool Sleeveless(Garment garment) =>
        garment.Kind == GarmentKind.Shirt && garment.Length < 0.2f;
}
