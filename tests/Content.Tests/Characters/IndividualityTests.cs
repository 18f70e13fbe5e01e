using Cordon.Content.Characters;

namespace Cordon.Content.Tests.Characters;

public sealed class IndividualityTests
{
    [Fact]
    public void Two_zombies_of_one_kind_differ_in_every_look_but_one_seed_gives_one_look()
    {
        var first = Individuality.Of(11);
        var second = Individuality.Of(12);

        Assert.Equal(first, Individuality.Of(11));
        Assert.NotEqual(first.SkinTint, second.SkinTint);
        Assert.NotEqual(first.ClothTint, second.ClothTint);
        Assert.NotEqual(first.HairTint, second.HairTint);
        Assert.NotEqual(first.TorsoScale, second.TorsoScale);
        Assert.NotEqual(first.CycleOffset, second.CycleOffset);
    }

    [Fact]
    public void A_crowd_spreads_over_the_stride_and_stays_near_its_kind()
    {
        var crowd = Enumerable.Range(0, 200).Select(Individuality.Of).ToList();

        // Spread: some set off in each quarter of the stride.
        for (var quarter = 0; quarter < 4; quarter++)
            Assert.Contains(crowd, one => (int)(one.CycleOffset * 4f) == quarter);
        // Near: no tint turns a kind into another colour, and no body grows out of its clothes.
        Assert.All(
            crowd,
            one =>
            {
                Assert.InRange(one.SkinTint.G / one.SkinTint.R, 0.9f, 1.1f);
                Assert.InRange(one.ClothTint.R, 0.5f, 1.4f);
                Assert.InRange(one.TorsoScale, 0.94f, 1.06f);
                Assert.InRange(one.HeadScale, 0.93f, 1.08f);
            }
        );
    }
}
