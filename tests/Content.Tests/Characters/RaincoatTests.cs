using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using static Cordon.Content.Tests.Characters.ShapeRays;

namespace Cordon.Content.Tests.Characters;

public sealed class RaincoatTests
{
    /// <summary>
    /// Looked at from every side, a hand under her hips: a coat lying flush there, or none, lets
    /// the jeans' wider hips show through it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(180f)]
    [InlineData(225f)]
    [InlineData(270f)]
    [InlineData(315f)]
    public void The_companion_s_raincoat_hangs_over_her_jeans_round_the_hips(float degrees)
    {
        var kind = Companions.Girl;
        var hips = new BodyRig(kind.Build).HeadOf(RigBones.Hips);
        var angle = degrees * MathF.PI / 180f;
        var toward = new Vector3(-MathF.Sin(angle), 0, -MathF.Cos(angle));

        var hit = FirstHit(
            BodySculptor.Sculpt(kind),
            hips + new Vector3(0, -0.04f, 0) - toward,
            toward
        );

        Assert.StartsWith("shirt", hit);
    }

    [Fact]
    public void Her_jeans_show_below_the_coat_s_hem_down_the_thighs()
    {
        var kind = Companions.Girl;
        var rig = new BodyRig(kind.Build);
        var thigh = Vector3.Lerp(
            rig.HeadOf(RigBones.LeftThigh),
            rig.HeadOf(RigBones.LeftShin),
            0.5f
        );

        Assert.StartsWith(
            "trousers",
            FirstHit(BodySculptor.Sculpt(kind), thigh + new Vector3(0, 0, 1f), -Vector3.UnitZ)
        );
    }
}
