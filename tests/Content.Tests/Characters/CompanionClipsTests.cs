using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Engine.Animation;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class CompanionClipsTests
{
    [Fact]
    public void Fear_rises_and_ducks_and_looks_about_with_her_feet_where_they_were()
    {
        var rig = new BodyRig(Companions.Girl.Build);
        var clip = new CompanionClips(rig).Fear;
        using var host = new HeadlessHost();
        var (_, bones) = ClipFigure.Of(rig, clip, rootMotion: false);
        host.RunFrames(2);
        var feet = (Left: bones[LeftFoot].Position, Right: bones[RightFoot].Position);
        float lowest = float.MaxValue,
            highest = float.MinValue,
            leftmost = float.MaxValue,
            rightmost = float.MinValue,
            slid = 0f;
        for (var frame = 0; frame < (int)(clip.Length * 60f); frame++)
        {
            host.RunFrames(1);
            var head = bones[Head];
            lowest = MathF.Min(lowest, head.Position.Y);
            highest = MathF.Max(highest, head.Position.Y);
            // Where her face points across the ground, in degrees from straight ahead.
            var facing = Vector3.Transform(Vector3.UnitZ, head.Rotation);
            var yaw = MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;
            leftmost = MathF.Min(leftmost, yaw);
            rightmost = MathF.Max(rightmost, yaw);
            slid = MathF.Max(
                slid,
                MathF.Max(
                    Vector3.Distance(bones[LeftFoot].Position, feet.Left),
                    Vector3.Distance(bones[RightFoot].Position, feet.Right)
                )
            );
        }

        Assert.True(highest - lowest > 0.12f, $"her head rose and fell {highest - lowest} m");
        Assert.True(rightmost - leftmost > 40f, $"she looked about {rightmost - leftmost} degrees");
        Assert.True(slid < 0.015f, $"a foot moved {slid} m");
    }
}
