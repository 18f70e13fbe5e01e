using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class SkinningTests
{
    private const int Forearm = 0;
    private const int Hand = 1;
    private const int Thigh = 2;

    // A hand hanging by a thigh, its claw curled down and back up in a hook: the hook's tip
    // reaches neither arm bone through the flesh (the way crosses the hook's gap), and the
    // thigh's bone lies only twice as far off as the hand's, across the open air.
    private static readonly Skeleton HandByThigh = new([
        new Bone("forearm", new(0.3f, 1.2f, 0f), new(0.3f, 0.9f, 0f)),
        new Bone("hand", new(0.3f, 0.9f, 0f), new(0.3f, 0.62f, 0f), Forearm),
        new Bone("thigh", new(0f, 1f, 0f), new(0f, 0.5f, 0f)),
    ]);

    private static readonly Shape HandByThighFlesh = Shape
        .Capsule(new(0.3f, 1.2f, 0f), new(0.3f, 0.8f, 0f), 0.03f)
        .Union(Shape.Capsule(new(0.3f, 0.8f, 0f), new(0.3f, 0.6f, 0f), 0.02f))
        .Union(Shape.Capsule(new(0.3f, 0.6f, 0f), new(0.2f, 0.6f, 0f), 0.02f))
        .Union(Shape.Capsule(new(0.2f, 0.6f, 0f), new(0.2f, 0.75f, 0f), 0.02f))
        .Union(Shape.Capsule(new(0f, 1f, 0f), new(0f, 0.5f, 0f), 0.1f));

    private static Skin Weigh(params Vector3[] corners) =>
        Skinning.Weigh(corners, HandByThigh, HandByThighFlesh, 0.005f, [Forearm, Hand]);

    private static float WeightOn(Skin skin, int vertex, int bone)
    {
        var weight = 0f;
        for (var slot = 0; slot < Skin.Slots; slot++)
            if (skin.Bones[vertex * Skin.Slots + slot] == bone)
                weight += skin.Weights[vertex * Skin.Slots + slot];
        return weight;
    }

    [Fact]
    public void A_claw_tip_that_reaches_no_arm_bone_stays_with_its_hand_not_the_thigh_across_the_air()
    {
        var skin = Weigh(new Vector3(0.2f, 0.77f, 0f));

        Assert.Equal(Hand, skin.StrongestBone(0));
        Assert.Equal(0f, WeightOn(skin, 0, Thigh));
    }

    [Fact]
    public void Flesh_that_reaches_its_own_bones_keeps_them()
    {
        // The hand's back on the hand, the thigh's outer side on the thigh.
        var skin = Weigh(new Vector3(0.32f, 0.7f, 0f), new Vector3(0.1f, 0.75f, 0f));

        Assert.Equal(Hand, skin.StrongestBone(0));
        Assert.Equal(0f, WeightOn(skin, 0, Thigh));
        Assert.Equal(1f, WeightOn(skin, 1, Thigh), 4);
    }

    [Fact]
    public void A_gut_beside_a_hanging_arm_goes_to_the_spine_through_the_gut()
    {
        Skeleton trunk = new([
            new Bone("spine", new(0f, 0f, 0f), new(0f, 1f, 0f)),
            new Bone("forearm", new(0.4f, 1f, 0f), new(0.4f, 0.2f, 0f), 0),
        ]);
        var flesh = Shape
            .Ellipsoid(new(0f, 0.5f, 0f), new(0.3f, 0.4f, 0.3f))
            .Union(Shape.Capsule(new(0.4f, 1f, 0f), new(0.4f, 0.2f, 0f), 0.05f));

        var skin = Skinning.Weigh([new Vector3(0.3f, 0.5f, 0f)], trunk, flesh, 0.005f, [1]);

        Assert.Equal(0, skin.StrongestBone(0));
        Assert.Equal(0f, WeightOn(skin, 0, 1));
    }
}
