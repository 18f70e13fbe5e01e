using System.Numerics;
using Cordon.Content.Characters;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class BareLegsTests
{
    [Fact]
    public void A_bare_shin_swells_into_a_calf_under_the_knee_and_narrows_to_the_ankle()
    {
        // On the lofted leg alone her shins were sticks of one width from the hem to the shoe.
        var kind = Zombies.Girl;
        var rig = new BodyRig(kind.Build with { Height = 1f });
        var shape = BodySculptor.Sculpt(kind).Scale(1f / kind.Build.Height);
        var knee = rig.HeadOf(RightShin);
        var ankle = rig.HeadOf(RightFoot);
        // Across the leg at `t` from the knee to the ankle, through its middle.
        float Width(float t)
        {
            var at = Vector3.Lerp(knee, ankle, t);
            float Reach(float way)
            {
                var reach = 0f;
                while (shape.Distance(at + Vector3.UnitX * way * reach) < 0f)
                    reach += 0.001f;
                return reach;
            }
            return Reach(1f) + Reach(-1f);
        }

        var calf = Enumerable.Range(2, 4).Max(i => Width(i / 20f));
        var ankleWidth = Width(0.88f);
        // A trouser leg's taper under it runs to a little over two thirds of the calf.
        Assert.True(calf > 1.65f * ankleWidth, $"calf {calf:F3} m across, ankle {ankleWidth:F3} m");
    }
}
