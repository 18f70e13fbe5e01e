using System.Numerics;
using Cordon.Content.Characters;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class BossFeetTests
{
    public static TheoryData<string> BareFooted => ["human-mutant", "dedidi-mutant", "slender"];

    private static BodyKind Kind(string name) => Zombies.ById.Values.Single(k => k.Name == name);

    [Theory]
    [MemberData(nameof(BareFooted))]
    public void A_bare_footed_boss_plants_a_foot_broader_than_its_ankle_from_heel_to_toes(
        string name
    )
    {
        // Its thick shins ended in blunt stumps on a man's heel and ball, and from down the
        // street it stood on pegs.
        var kind = Kind(name);
        var rig = new BodyRig(kind.Build);
        var body = BodySculptor.Sculpt(kind);
        var ankle = rig.HeadOf(LeftFoot);
        float Across(float y, float z)
        {
            var widest = 0f;
            for (var x = ankle.X - 0.2f; x < ankle.X + 0.2f; x += 0.002f)
                if (body.Distance(new Vector3(x, y, z)) < 0f)
                    widest = MathF.Max(widest, MathF.Abs(x - ankle.X));
            return widest;
        }
        float Along(float y, int way)
        {
            var reach = 0f;
            while (body.Distance(new Vector3(ankle.X, y, ankle.Z + way * reach)) < 0f)
                reach += 0.002f;
            return reach;
        }
        var sole = 0.02f * kind.Build.Height;
        var shin = Across(ankle.Y + 0.06f * kind.Build.Height, ankle.Z);
        var ball = Across(sole, ankle.Z + 0.6f * Along(sole, 1));

        Assert.True(ball > shin, $"the ball {ball:F3} m either side, the shin {shin:F3} m");
        Assert.True(Along(sole, -1) > 0.4f * shin, $"the heel stands {Along(sole, -1):F3} m back");
        Assert.True(Along(sole, 1) > 2.5f * shin, $"the toes reach {Along(sole, 1):F3} m forward");
    }

    [Theory]
    [MemberData(nameof(BareFooted))]
    public async Task A_bare_footed_bosses_toes_end_in_talons_past_them(string name)
    {
        // Talons reach on past the sculpted toes and down towards the road; a toe without one
        // read as a stub.
        var kind = Kind(name);
        var mesh = await new BodyModel(kind).Whole;
        var body = BodySculptor.Sculpt(kind);
        var low = 0.06f * kind.Build.Height;
        var talons = Enumerable
            .Range(0, mesh.VertexCount)
            .Count(v =>
                mesh.Positions[v].Y < low
                && mesh.Positions[v].Z > 0f
                && body.Distance(mesh.Positions[v]) > 0.006f * kind.Build.Height
            );

        // Three toes a foot, each a talon's ring or two clear of the flesh.
        Assert.True(talons >= 2 * 3 * 6, $"{talons} corners stand clear of the toes");
    }
}
