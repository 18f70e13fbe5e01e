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

    /// <summary>
    /// Looked up her arm from past the hand, on the back of the wrist: a little off the skin the
    /// sleeve's end is a ledge lined in the cloth's shade, not a coat hugging the forearm.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Her_sleeves_end_in_a_lined_ledge_round_the_wrist(int side)
    {
        var kind = Companions.Girl;
        var rig = new BodyRig(kind.Build);
        var shoulder = rig.HeadOf(RigBones.LeftUpperArm + side);
        var wrist = rig.HeadOf(RigBones.LeftHand + side);
        var along = Vector3.Normalize(wrist - shoulder);
        var outward = side == 0 ? -Vector3.UnitX : Vector3.UnitX;
        outward = Vector3.Normalize(outward - along * Vector3.Dot(outward, along));
        var coat = kind.Outfit.Garments.Single(garment => garment.Coat);
        var cuff = Vector3.Lerp(shoulder, wrist, coat.Length);
        var body = BodySculptor.Sculpt(kind);
        // The forearm's skin a little past the cuff, felt for from the bone out.
        var past = cuff + along * 0.03f;
        var skin = 0f;
        while (body.Distance(past + outward * skin) < 0f)
            skin += 0.0005f;

        var hit = FirstHit(body, past + outward * (skin + 0.01f), -along);

        Assert.StartsWith("frayed-shirt", hit);
    }
}
