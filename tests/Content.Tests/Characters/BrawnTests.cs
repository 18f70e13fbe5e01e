using System.Numerics;
using Cordon.Content.Characters;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class BrawnTests
{
    [Fact]
    public void A_brutes_muscle_stands_out_of_its_chest_and_nowhere_else()
    {
        var brute = Zombies.HumanMutant;
        var smooth = brute with { Mutation = brute.Mutation! with { Brute = 0f } };

        var muscled = BodySculptor.Sculpt(brute).Bounds;
        var plain = BodySculptor.Sculpt(smooth).Bounds;

        // Laid on the front, it reaches further forward than the bare ribs, and no further out
        // to the sides, up, down or behind: a mass set wide of the skin would grow the mesh's grid.
        Assert.InRange(muscled.Max.Z - plain.Max.Z, 0f, 0.1f);
        Assert.Equal(plain.Min.Z, muscled.Min.Z, 0.01f);
        Assert.Equal(plain.Min.Y, muscled.Min.Y, 0.01f);
        Assert.Equal(plain.Max.Y, muscled.Max.Y, 0.01f);
        Assert.Equal(plain.Size.X, muscled.Size.X, 0.01f);
    }

    [Fact]
    public void A_brutes_legs_stand_apart_from_the_crotch_down_to_the_knees()
    {
        // Its thighs are thick enough to meet, and the trousers over them then hang as one block.
        var brute = Zombies.HumanMutant;
        var rig = new BodyRig(brute.Build);
        var body = BodySculptor.Sculpt(brute);
        var crotch = rig.HeadOf(Hips).Y - 0.1f * brute.Build.Height;
        var knee = rig.HeadOf(LeftShin).Y;

        for (var y = knee; y < crotch; y += 0.02f)
        for (var z = -0.05f; z <= 0.05f; z += 0.05f)
            Assert.True(body.Distance(new Vector3(0f, y, z)) > 0f, $"flesh or cloth at {y:0.00} m");
    }
}
