/*
 * Checks two extension helpers on plain values: a damage mask suits a hit when they share a flag,
 * which None never does, and a rotation difference can be added back.
 */
using System.Numerics;
using _project.Damage;
using Tarvik.Extensions;

namespace Cordon.Game.Tests.Foundation.Lifecycle;

public sealed class ExtensionsTests
{
    [Theory]
    [InlineData(EDamageType.All, EDamageType.Explosion, true)]
    [InlineData(EDamageType.All, EDamageType.None, false)]
    [InlineData(EDamageType.Raycast | EDamageType.Projectile, EDamageType.Projectile, true)]
    [InlineData(EDamageType.Raycast, EDamageType.Explosion, false)]
    public void Masks_match_a_hit_that_shares_a_kind(
        EDamageType mask,
        EDamageType hit,
        bool suits
    ) => Assert.Equal(suits, mask.IsSuitDamageType(hit));

    [Fact]
    public void The_difference_of_two_rotations_added_back_gives_the_second()
    {
        var from = Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.1f);
        var to = Quaternion.CreateFromYawPitchRoll(-1.1f, 0.4f, 0.7f);

        var carried = from.Add(to.Diff(from));

        // A quaternion and its negation are the same rotation, so the absolute dot product is held
        // against 1, with room for float error.
        Assert.True(Math.Abs(Quaternion.Dot(carried, to)) > 0.99999f);
    }
}
