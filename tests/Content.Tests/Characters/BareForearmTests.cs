using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Content.Tests.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

/// <summary>The office walker's forearms, bare below his rolled sleeves.</summary>
public class BareForearmTests(BodiesFixture bodies) : IClassFixture<BodiesFixture>
{
    private static readonly Vector2 SkinTint = new(1f, 0f);

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_bare_forearm_keeps_edges_short_enough_to_carry_its_bones_and_bruises(int side)
    {
        // A smooth tube costs the simplifier nothing to flatten: left to the body's share it
        // came out in two rings of long triangles, a dozen corners from elbow to wrist.
        var mesh = bodies.BoyMesh;
        var h = bodies.Boy.Rig.Build.Height;
        var (counted, longest) = MeshChecks.LongestEdge(
            mesh,
            mesh.Submeshes[BodyMaterials.BodySlot],
            (corners, centre) =>
                corners.All(v => mesh.Uvs[v] == SkinTint) && OnMidForearm(side, centre)
        );

        Assert.True(counted > 60, $"only {counted} triangles down the forearm");
        Assert.True(longest < 0.05f * h, $"an edge {longest / h:F3} of its height long");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_bare_forearm_is_bruised_and_its_fingers_are_not(int side)
    {
        // Bruises red over green on the forearm; laid on at the wrist, they ran into the
        // fingers, which take the wrist's colour, and the whole hand came out plum.
        var mesh = bodies.BoyMesh;
        bool Bruised(int v) => mesh.Colours[v].R > mesh.Colours[v].G;
        var (forearm, hand) = BareSkin(side);

        Assert.Contains(forearm, Bruised);
        var bruisedHand = hand.Count(Bruised);
        Assert.True(bruisedHand * 4 < hand.Length, $"{bruisedHand} of {hand.Length} hand corners");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_bare_forearms_dead_grey_runs_on_over_its_hand(int side)
    {
        // Held short of the wrist, the grey stopped halfway down and a hand in the body's paler
        // skin reached out of it, lit lime.
        var mesh = bodies.BoyMesh;
        float Lightness(int[] corners) =>
            corners
                .Select(v => (float)mesh.Colours[v].R + mesh.Colours[v].G + mesh.Colours[v].B)
                .Order()
                .ElementAt(corners.Length / 2);
        var (forearmSkin, handSkin) = BareSkin(side);
        var forearm = Lightness(forearmSkin);
        var hand = Lightness(handSkin);

        var body = bodies.Boy.Kind.Skin;
        float clean = body.R + body.G + body.B;

        Assert.True(
            MathF.Abs(hand - forearm) < MathF.Abs(hand - clean),
            $"hand {hand}, forearm {forearm}, clean skin {clean}"
        );
    }

    /// <summary>The bare skin's corners on one side's mid forearm, and on its hand.</summary>
    private (int[] Forearm, int[] Hand) BareSkin(int side)
    {
        var mesh = bodies.BoyMesh;
        var skin = mesh.Submeshes[BodyMaterials.BodySlot]
            .Distinct()
            .Where(v => mesh.Uvs[v] == SkinTint)
            .ToArray();
        return (
            [.. skin.Where(v => OnMidForearm(side, mesh.Positions[v]))],
            [.. skin.Where(v => mesh.Skin!.StrongestBone(v) == LeftHand + side)]
        );
    }

    // Within the middle of the forearm, clear of the sleeve's end and the wrist.
    private bool OnMidForearm(int side, Vector3 point)
    {
        var rig = bodies.Boy.Rig;
        var elbow = rig.HeadOf(LeftForearm + side);
        var wrist = rig.HeadOf(LeftHand + side);
        var axis = wrist - elbow;
        var t = Vector3.Dot(point - elbow, axis) / axis.LengthSquared();
        return t is > 0.25f and < 0.8f
            && Vector3.Distance(point, elbow + axis * t) < 0.1f * rig.Build.Height;
    }
}
