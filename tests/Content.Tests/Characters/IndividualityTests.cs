/*
 * Checks the looks that Individuality.Of deals from a body kind and an integer seed. Runs of
 * consecutive seeds stand in for crowds, so a failure comes back on the next run as long as the
 * same seed deals the same look, which the first test checks for one seed. The dye tests turn a
 * kind's cloth colours into tints through Dyes, then match dealt tints to them by channel ratio or
 * by nearest colour. The last test covers Individuality.Standard, which takes no seed.
 */
using Cordon.Content.Characters;
using Cordon.Engine.Rendering;

namespace Cordon.Content.Tests.Characters;

public sealed class IndividualityTests
{
    [Fact]
    public void Two_zombies_of_one_kind_differ_in_every_look_but_one_seed_gives_one_look()
    {
        // Neighbouring seeds, so a deal that barely stirs its seed would show up as equal looks.
        var first = Individuality.Of(Zombies.Girl, 11);
        var second = Individuality.Of(Zombies.Girl, 12);

        Assert.Equal(first, Individuality.Of(Zombies.Girl, 11));
        Assert.NotEqual(first.SkinTint, second.SkinTint);
        Assert.NotEqual(first.ClothTint, second.ClothTint);
        Assert.NotEqual(first.HairTint, second.HairTint);
        Assert.NotEqual(first.TorsoScale, second.TorsoScale);
        Assert.NotEqual(first.CycleOffset, second.CycleOffset);
        Assert.NotEqual(first.Heft, second.Heft);
    }

    [Fact]
    public void A_crowd_spreads_over_the_stride_and_stays_near_its_kind()
    {
        var crowd = Enumerable
            .Range(0, 200)
            .Select(seed => Individuality.Of(Zombies.Boy, seed))
            .ToList();

        // Spread: some set off in each quarter of the stride.
        for (var quarter = 0; quarter < 4; quarter++)
            Assert.Contains(crowd, one => (int)(one.CycleOffset * 4f) == quarter);
        // Near: skin stays the kind's colour, and no body grows out of its clothes.
        Assert.All(
            crowd,
            one =>
            {
                // A ratio of channels leaves brightness out: skin dimmed evenly passes, while a
                // shift towards green or red does not.
                Assert.InRange(one.SkinTint.G / one.SkinTint.R, 0.9f, 1.1f);
                Assert.InRange(one.TorsoScale, 0.94f, 1.06f);
                Assert.InRange(one.HeadScale, 0.93f, 1.08f);
            }
        );
    }

    public static TheoryData<string> DyedKinds => ["girl", "boy", "medic-runner", "dedidi-fat"];

    [Theory]
    [MemberData(nameof(DyedKinds))]
    public void A_crowd_of_one_kind_wears_every_one_of_its_dyes_and_nothing_else(string name)
    {
        // Single throws when no kind, or more than one, bears the name, so renaming a kind means
        // changing DyedKinds too.
        var kind = Zombies.ById.Values.Single(one => one.Name == name);
        var dyes = Dyes.ClothOf(kind).Select(Dyes.TintFor).ToList();
        var crowd = Enumerable.Range(0, 300).Select(seed => Individuality.Of(kind, seed)).ToList();

        // Each zombie wears one of the dyes, faded or soiled at most a quarter; every dye has its
        // wearers.
        Assert.All(crowd, one => Assert.Contains(dyes, dye => Wears(one.ClothTint, dye)));
        Assert.All(dyes, dye => Assert.Contains(crowd, one => Wears(one.ClothTint, dye)));
    }

    [Fact]
    public void A_white_shirt_keeps_its_lightness_whatever_its_wear_and_drift()
    {
        var dyes = Dyes.ClothOf(Zombies.Boy).Select(Dyes.TintFor).ToList();
        var white = Dyes.TintFor(Wardrobe.OfficeWhite);
        // A tint counts as white when no other dye lies nearer, so a badly soiled white may be
        // sorted under another dye and escape the range check below.
        var crowd = Enumerable
            .Range(0, 300)
            .Select(seed => Individuality.Of(Zombies.Boy, seed).ClothTint)
            .Where(tint => dyes.MinBy(dye => Apart(tint, dye)) == white)
            .ToList();

        // Drawn over and over, and never soiled grey nor warmed to cream.
        Assert.True(crowd.Count > 50, $"{crowd.Count} wore white");
        // Assert.All passes on an empty list, hence the count before it.
        Assert.All(crowd, tint => Assert.InRange(Lightness(tint) / Lightness(white), 0.94f, 1.03f));
    }

    private static float Apart(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// The weights add up to 1, so a grey of 0.5 in each channel has lightness 0.5.
    /// </summary>
    private static float Lightness(Color tint) => 0.3f * tint.R + 0.59f * tint.G + 0.11f * tint.B;

    [Fact]
    public void A_figure_nobody_deals_a_look_wears_its_kind_as_written()
    {
        var standard = Individuality.Standard(Zombies.Girl);
        var red = Dyes.TintFor(Cordon.Content.Modelling.Rgba.Hex("#C8242C"));

        // Compared exactly, without the leeway Wears gives a dealt tint.
        Assert.Equal(red, standard.ClothTint);
        Assert.Equal(Color.White, Individuality.Standard(Zombies.Police).HairTint);
    }

    private static bool Wears(Color tint, Color dye) =>
        Within(tint.R / dye.R) && Within(tint.G / dye.G) && Within(tint.B / dye.B);

    /// <summary>
    /// Both ends are excluded: a dye channel of 0.8 takes tints between 0.6 and 0.92. A dye channel
    /// of zero matches nothing, as the ratio is then infinite or NaN.
    /// </summary>
    private static bool Within(float ratio) => ratio is > 0.75f and < 1.15f;
}
