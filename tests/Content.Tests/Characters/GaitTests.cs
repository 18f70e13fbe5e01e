using System.Numerics;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Engine.Animation;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class GaitTests
{
    /// <summary>
    /// The shamble brings each claw up on its own side, its wrist out past the chest's flank:
    /// held close, a hand's width nearer, the left came up across the front of the nearest walker
    /// and hid the wound torn in his shirt.
    /// </summary>
    [Fact]
    public void The_shamble_raises_each_claw_clear_of_the_chest()
    {
        var rig = new BodyRig(new Physique());
        var nearest = float.PositiveInfinity;
        foreach (var (_, bones) in Played(rig, new BodyClips(rig).Shamble, settle: 5, step: 7))
        {
            var chest = bones[Chest];
            foreach (var side in (ReadOnlySpan<int>)[0, 4])
            {
                var shoulder = chest.InverseTransformPoint(bones[LeftUpperArm + side].Position);
                var hand = chest.InverseTransformPoint(bones[LeftHand + side].Position);
                nearest = MathF.Min(nearest, hand.X * MathF.Sign(shoulder.X));
            }
        }

        Assert.True(nearest > 0.24f, $"a claw came {nearest:F3} m from the middle of the chest");
    }

    /// <summary>
    /// Seen from up the road, a runner is known by its elbows pumping out past its flanks and its
    /// head carried up over its hips: with the elbows tucked to the ribs and the trunk thrown down
    /// over the legs, thirteen metres off it read as a stick, its chest turned to the ground in
    /// shade and its head sunk to its shoulders.
    /// </summary>
    [Fact]
    public void The_run_pumps_its_elbows_out_past_its_flanks_and_carries_its_head_high()
    {
        var rig = new BodyRig(new Physique());
        var narrowest = float.PositiveInfinity;
        var lowest = float.PositiveInfinity;
        var standing = rig.HeadOf(Head).Y - rig.HeadOf(Hips).Y;
        foreach (var (_, bones) in Played(rig, new BodyClips(rig).Run, settle: 5, step: 3))
        {
            var chest = bones[Chest];
            foreach (var side in (ReadOnlySpan<int>)[0, 4])
            {
                var shoulder = chest.InverseTransformPoint(bones[LeftUpperArm + side].Position);
                var elbow = chest.InverseTransformPoint(bones[LeftForearm + side].Position);
                narrowest = MathF.Min(narrowest, (elbow.X - shoulder.X) * MathF.Sign(shoulder.X));
            }
            lowest = MathF.Min(lowest, bones[Head].Position.Y - bones[Hips].Position.Y);
        }

        Assert.True(
            narrowest > 0.05f,
            $"an elbow came in to {narrowest:F3} m out from its shoulder"
        );
        Assert.True(
            lowest > 0.8f * standing,
            $"the head sank to {lowest / standing:P0} of its standing height over the hips"
        );
    }

    [Theory]
    [InlineData("Shamble")]
    [InlineData("Limp")]
    [InlineData("Lurch")]
    [InlineData("Run")]
    public void The_planted_foot_stays_put_while_root_motion_carries_the_body(string name)
    {
        var rig = new BodyRig(new Physique());
        var clip = new BodyClips(rig).All.Single(c => c.Name == name);
        using var host = new HeadlessHost();
        var (root, bones) = ClipFigure.Of(rig, clip, rootMotion: true);
        var feet = new List<(Vector3 Left, Vector3 Right)>();
        var frames = (int)(clip.Length * 60f * 2f);
        host.RunFrames(5);
        var start = root.Transform.Position;
        for (var frame = 0; frame < frames; frame++)
        {
            host.RunFrames(1);
            feet.Add((bones[LeftFoot].Position, bones[RightFoot].Position));
        }

        var travelled = Vector3.Distance(root.Transform.Position, start);
        Assert.True(travelled > 0.4f, $"root motion carried the body {travelled} m");
        // A foot on the ground in two frames running must not have moved across it.
        var ground = rig.HeadOf(LeftFoot).Y;
        var slide = 0f;
        var planted = 0;
        for (var f = 1; f < feet.Count; f++)
        {
            foreach (
                var (now, before) in new[]
                {
                    (feet[f].Left, feet[f - 1].Left),
                    (feet[f].Right, feet[f - 1].Right),
                }
            )
            {
                if (now.Y > ground + 0.012f || before.Y > ground + 0.012f)
                    continue;
                planted++;
                slide += new Vector2(now.X - before.X, now.Z - before.Z).Length();
            }
        }
        Assert.True(
            planted > feet.Count / 2,
            $"a foot was down in only {planted} of {feet.Count} frames"
        );
        Assert.True(
            slide < travelled * 0.1f,
            $"planted feet slid {slide} m while the body went {travelled} m"
        );
        Assert.All(
            feet,
            pair =>
                Assert.True(
                    MathF.Min(pair.Left.Y, pair.Right.Y) > ground - 0.025f,
                    "a foot went through the ground"
                )
        );
    }

    [Theory]
    [InlineData("Shamble")]
    [InlineData("Lurch")]
    public void A_reaching_walk_holds_its_claws_up_ahead_of_it_not_out_to_the_sides(string name)
    {
        var rig = new BodyRig(new Physique());
        var clip = new BodyClips(rig).All.Single(c => c.Name == name);
        foreach (var (frame, bones) in Played(rig, clip, settle: 5, step: 7))
        {
            var chest = bones[Chest].Position;
            foreach (var side in (ReadOnlySpan<int>)[0, 4])
            {
                var shoulder = bones[LeftUpperArm + side].Position;
                var elbow = bones[LeftForearm + side].Position;
                var hand = bones[LeftHand + side].Position;
                Assert.True(
                    hand.Y > elbow.Y,
                    $"a forearm hung {elbow.Y - hand.Y} m at frame {frame}, side {side}"
                );
                Assert.True(
                    hand.Z - chest.Z > 0.2f,
                    $"a hand fell back to the body at frame {frame}"
                );
                Assert.True(
                    MathF.Abs(hand.X - shoulder.X) < 0.3f,
                    $"a hand stood {MathF.Abs(hand.X - shoulder.X)} m out from its shoulder"
                );
            }
        }
    }

    [Fact]
    public void A_brute_lurches_with_its_big_hand_palm_down_and_an_armoured_walker_does_not()
    {
        // Which way the left hand's fingers curl, world up being 1: the brute's claws hang from
        // its fingertips, a walker's hand still curls in across its thigh.
        Assert.True(LeftCurlDown(Zombies.HumanMutant.Build) > 0.6f);
        Assert.True(LeftCurlDown(Zombies.Armored.Build) < 0.4f);
    }

    /// <summary>How far down, on average through its lurch, a build's left hand curls its fingers.</summary>
    private static float LeftCurlDown(Physique build)
    {
        var rig = new BodyRig(build);
        var clip = new BodyClips(rig).Lurch;
        using var host = new HeadlessHost();
        var (_, bones) = ClipFigure.Of(rig, clip, rootMotion: true);
        var rest = bones[LeftHand].Rotation;
        // The modelling pose holds the arms out with the palms down.
        var along = Vector3.Normalize(rig.TailOf(LeftHand) - rig.HeadOf(LeftHand));
        var curl = Vector3.Normalize(-Vector3.UnitY + along * along.Y);
        host.RunFrames(3);
        var (sum, count) = (0f, 0);
        for (var frame = 0; frame < (int)(clip.Length * 60f); frame += 5)
        {
            host.RunFrames(5);
            var turn = bones[LeftHand].Rotation * Quaternion.Inverse(rest);
            sum -= Vector3.Transform(curl, turn).Y;
            count++;
        }
        return sum / count;
    }

    [Theory]
    [InlineData("Shamble")]
    [InlineData("Limp")]
    [InlineData("Lurch")]
    [InlineData("Run")]
    public void A_walk_holds_the_face_up_at_the_player_over_its_hunch(string name)
    {
        var rig = new BodyRig(new Physique());
        var clip = new BodyClips(rig).All.Single(c => c.Name == name);
        var (lowest, mean) = FacePitch(rig, clip);
        Assert.True(mean > 0f, $"the face looked {-mean} degrees below level on average");
        Assert.True(lowest > -10f, $"the face bowed {-lowest} degrees below level");
    }

    [Fact]
    public void A_stooped_brute_lurches_with_its_head_hung_low_ahead_of_its_shoulders_and_its_face_up()
    {
        var brute = Zombies.HumanMutant.Build;
        var upright = HeadFromShoulders(brute with { Stoop = 0f });
        var stooped = HeadFromShoulders(brute);
        // Hung a little, not sunk: lower, its skull sat down between the shoulders' masses.
        Assert.True(
            stooped.Y < upright.Y - 0.05f,
            $"the head rose {stooped.Y:F2} m over the shoulders, {upright.Y:F2} m upright"
        );
        Assert.True(
            stooped.Z > upright.Z + 0.05f,
            $"the head stood {stooped.Z:F2} m ahead of the shoulders, {upright.Z:F2} m upright"
        );
        var rig = new BodyRig(brute);
        var (lowest, _) = FacePitch(rig, new BodyClips(rig).Lurch);
        Assert.True(lowest > -10f, $"the face bowed {-lowest} degrees below level");
    }

    /// <summary>Where a build's head rides through its lurch, on average, from between its shoulders.</summary>
    private static Vector3 HeadFromShoulders(Physique build)
    {
        var rig = new BodyRig(build);
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var (_, bones) in Played(rig, new BodyClips(rig).Lurch, settle: 3, step: 5))
        {
            var shoulders = (bones[LeftUpperArm].Position + bones[RightUpperArm].Position) / 2f;
            sum += bones[Head].Position - shoulders;
            count++;
        }
        return sum / count;
    }

    [Fact]
    public void Every_walker_stands_facing_the_player_not_showing_its_crown()
    {
        foreach (var kind in Zombies.ById.Values.Where(kind => kind.Walker))
        {
            var rig = new BodyRig(kind.Build);
            var (lowest, _) = FacePitch(rig, new BodyClips(rig, kind.Stance).Idle);
            Assert.True(lowest > -10f, $"{kind.Name} stood with its face {-lowest} degrees down");
        }
    }

    /// <summary>
    /// The walkers who come up close carry their heads up on their necks as they shamble: jutting
    /// a man's neck off the hunch, the neck lay level, the head's foot no higher than its own, and
    /// the jaw sat down on the collar with no throat between them.
    /// </summary>
    [Theory]
    [InlineData("boy")]
    [InlineData("police")]
    public void A_near_walker_shambles_with_its_head_up_off_the_collar(string kind)
    {
        var rig = new BodyRig(Zombies.ById.Values.Single(k => k.Name == kind).Build);
        var lowest = float.PositiveInfinity;
        foreach (var (_, bones) in Played(rig, new BodyClips(rig).Shamble, settle: 3, step: 3))
            lowest = MathF.Min(lowest, bones[Head].Position.Y - bones[Neck].Position.Y);
        Assert.True(lowest > 0.05f, $"{kind}'s head rose only {lowest:F3} m over its neck's foot");
    }

    /// <summary>The lowest and the mean the face points above level through a clip, in degrees.</summary>
    private static (float Lowest, float Mean) FacePitch(BodyRig rig, AnimationClip clip)
    {
        var (lowest, sum, count) = (90f, 0f, 0);
        foreach (var (_, bones) in Played(rig, clip, settle: 3, step: 3))
        {
            var pitch = MathF.Asin(bones[Head].Forward.Y) * 180f / MathF.PI;
            (lowest, sum, count) = (MathF.Min(lowest, pitch), sum + pitch, count + 1);
        }
        return (lowest, sum / count);
    }

    /// <summary>
    /// A figure playing `clip` with its root moving, its bones posed every `step` frames through
    /// one play of it after `settle` frames to take up the clip's first pose, with the frame
    /// each pose was taken at.
    /// </summary>
    private static IEnumerable<(int Frame, Transform[] Bones)> Played(
        BodyRig rig,
        AnimationClip clip,
        int settle,
        int step
    )
    {
        using var host = new HeadlessHost();
        var (_, bones) = ClipFigure.Of(rig, clip, rootMotion: true);
        host.RunFrames(settle);
        for (var frame = 0; frame < (int)(clip.Length * 60f); frame += step)
        {
            host.RunFrames(step);
            yield return (frame, bones);
        }
    }

    [Fact]
    public void A_strike_lands_after_a_wind_up_a_player_can_see()
    {
        var clip = new BodyClips(new BodyRig(new Physique())).Attack;

        var strike = Assert.Single(clip.Events, e => e.Text == "Attacking");
        Assert.InRange(strike.Time, 0.4f, 0.8f);
    }

    [Theory]
    [InlineData("HeadHit")]
    [InlineData("KnockMiddle")]
    [InlineData("KnockMiddleLeft")]
    [InlineData("HeadHitLeft")]
    [InlineData("KnockLeft")]
    [InlineData("KnockRight")]
    public void A_knock_starts_from_the_stance_and_never_bows_the_face_out_of_sight(string name)
    {
        var rig = new BodyRig(new Physique());
        var clips = new BodyClips(rig, Stances.Lunge);
        var machine = ZombieAnimator.Controller("lunging", clips);
        using var host = new HeadlessHost();
        var (_, standing) = ClipFigure.Of(rig, machine, rootMotion: true);
        var (figure, knocked) = ClipFigure.Of(rig, machine, rootMotion: true);
        host.RunFrames(1);
        figure.GetComponent<Animator>()!.Play(name, (int)DedidiAnimation.Layers.UpperBody);
        host.RunFrames(1);
        foreach (var hand in (ReadOnlySpan<int>)[LeftHand, RightHand])
            Assert.True(
                Vector3.Distance(standing[hand].Position, knocked[hand].Position) < 0.08f,
                $"the knock took a hand {Vector3.Distance(standing[hand].Position, knocked[hand].Position)} m off the stance"
            );
        var lowest = 0f;
        for (var frame = 0; frame < 42; frame += 2)
        {
            host.RunFrames(2);
            lowest = MathF.Min(lowest, knocked[Head].Forward.Y);
        }
        var bowed = MathF.Asin(-lowest) * 180f / MathF.PI;
        Assert.True(bowed < 40f, $"the face bowed {bowed} degrees below level");
    }

    [Theory]
    [InlineData("LegHitLeft", RightFoot)]
    [InlineData("LegHitRight", LeftFoot)]
    public void A_leg_knock_drops_the_body_onto_the_other_leg_whose_foot_stays_put(
        string name,
        int standingFoot
    )
    {
        var rig = new BodyRig(new Physique());
        var clip = new BodyClips(rig, Stances.Lunge).All.Single(c => c.Name == name);
        using var host = new HeadlessHost();
        var (_, bones) = ClipFigure.Of(rig, clip, rootMotion: true);
        host.RunFrames(1);
        var foot = bones[standingFoot].Position;
        var hips = bones[Hips].Position.Y;
        var struck = bones[Mirror(standingFoot)].Position.Y;
        var drop = 0f;
        var lift = 0f;
        for (var frame = 0; frame < (int)(clip.Length * 60f) - 2; frame++)
        {
            host.RunFrames(1);
            var moved = Vector3.Distance(bones[standingFoot].Position, foot);
            Assert.True(moved < 0.015f, $"the foot it stands on moved {moved} m at frame {frame}");
            drop = MathF.Max(drop, hips - bones[Hips].Position.Y);
            lift = MathF.Max(lift, bones[Mirror(standingFoot)].Position.Y - struck);
        }
        Assert.True(drop > 0.08f, $"the hips dropped only {drop} m");
        Assert.True(lift > 0.05f, $"the struck foot came only {lift} m off the ground");
    }
}
