/*
 * Casts rays at the sculpted police figure and checks which named part each meets first, so the
 * cap has to lie outside the head it covers.
 */
using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using static Cordon.Content.Tests.Characters.ShapeRays;

namespace Cordon.Content.Tests.Characters;

public sealed class CapOutlineTests
{
    [Fact]
    public void The_officer_is_known_by_a_cap_crown_above_the_scalp_and_its_band_over_the_brow()
    {
        var kind = Zombies.Police;
        var body = BodySculptor.Sculpt(kind);
        var head = new BodyRig(kind.Build).HeadOf(RigBones.Head);
        // Scales the brow ray's height with the build, so it still meets the band on a differently
        // sized head.
        var size = kind.Build.HeadSize / 1.2f * kind.Build.Height;

        Assert.Equal("cap", FirstHit(body, head + new Vector3(0, 0.6f, 0), -Vector3.UnitY));
        // From the front over the brow, the band comes before the face does.
        Assert.Equal(
            "cap-band",
            FirstHit(body, head + new Vector3(0, 0.19f * size, 0.6f), -Vector3.UnitZ)
        );
    }
}
