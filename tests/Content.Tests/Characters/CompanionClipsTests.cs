/*
 * Plays the girl's clips on a bare rig and measures her bones frame by frame. Each test builds a
 * rig, takes one clip, opens a headless host and stands the figure in it through ClipFigure
 * without root motion, so her movement comes from the pose alone. Running the host moves the
 * bones, and the same array is read again after every step. The loops keep only the worst or
 * widest value, which is judged once the clip has played.
 */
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
        // The clip must have posed her before her feet are recorded, or settling into its first
        // pose would count as sliding.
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
            // Facing (0, 0, 1) gives 0 degrees and (1, 0, 0) gives 90.
            var yaw = MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;
            leftmost = MathF.Min(leftmost, yaw);
            rightmost = MathF.Max(rightmost, yaw);
            // Measured from the starting spot, not the last frame, so slow drift adds up and a
            // lifted foot counts too.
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

    /// <summary>
    /// Every bone sampled along its length through the whole clip. The thinnest flesh round
    /// them, at the ankles and wrists, is thicker than the clearance, so a bone this near the floor
    /// already has its skin through it.
    /// </summary>
    [Theory]
    [InlineData("Idle")]
    [InlineData("Fear")]
    [InlineData("TakeDamage")]
    [InlineData("Death")]
    public void No_part_of_her_goes_under_the_floor(string name)
    {
        const float clearance = 0.02f;
        var rig = new BodyRig(Companions.Girl.Build);
        // Single throws if the name matches no clip or more than one, so a renamed clip can't pass
        // unnoticed.
        var clip = new CompanionClips(rig).All.Single(c => c.Name == name);
        using var host = new HeadlessHost();
        var (_, bones) = ClipFigure.Of(rig, clip, rootMotion: false);
        var (lowest, where) = (float.MaxValue, "");
        for (var frame = 0; frame <= (int)(clip.Length * 60f); frame++)
        {
            host.RunFrames(1);
            for (var bone = 0; bone < Count; bone++)
            {
                // Head to tail in the rig's rest pose; the bone's current rotation then swings it
                // into place.
                var along = rig.TailOf(bone) - rig.HeadOf(bone);
                // Five points at 0, 0.25, 0.5, 0.75 and 1 of the length, so both ends are tested.
                for (var step = 0; step <= 4; step++)
                {
                    var y = (
                        bones[bone].Position
                        + Vector3.Transform(along * (step / 4f), bones[bone].Rotation)
                    ).Y;
                    if (y < lowest)
                        (lowest, where) = (y, $"{Names[bone]} at {frame / 60f:F2} s");
                }
            }
        }

        Assert.True(lowest > clearance, $"{where} came down to {lowest:F3} m");
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Fear")]
    [InlineData("TakeDamage")]
    [InlineData("Death")]
    public void Her_knees_bend_only_forward(string name)
    {
        var rig = new BodyRig(Companions.Girl.Build);
        var clip = new CompanionClips(rig).All.Single(c => c.Name == name);
        using var host = new HeadlessHost();
        var (_, bones) = ClipFigure.Of(rig, clip, rootMotion: false);
        var worst = float.MaxValue;
        for (var frame = 0; frame <= (int)(clip.Length * 60f); frame++)
        {
            host.RunFrames(1);
            foreach (var shin in new[] { LeftShin, RightShin })
            {
                var thigh = rig.ParentOf(shin);
                var rest = Vector3.Normalize(rig.TailOf(shin) - rig.HeadOf(shin));
                // The shin's way in the thigh's own frame: bent back at the knee, it turns about
                // the thigh's x axis from its rest the positive way.
                var now = Vector3.Transform(
                    Vector3.Transform(rest, bones[shin].Rotation),
                    Quaternion.Inverse(bones[thigh].Rotation)
                );
                // With a shin resting at (0, -1, 0), 30 degrees of backward bend gives (0, -0.87,
                // -0.5) and an X of 0.5; bent the other way, X is -0.5.
                worst = MathF.Min(worst, Vector3.Cross(rest, now).X);
            }
        }

        // A straight knee gives 0, so the margin allows about one degree the wrong way.
        Assert.True(worst > -0.02f, $"a knee bent the wrong way by {-worst:F3}");
    }
}
