using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Content.Tests.Characters;
using Cordon.Engine.Animation;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using static Cordon.Content.Characters.RigBones;
using Side = _project.Enemies.DedidiAnimation.Side;

namespace Cordon.Content.Tests.Enemies;

public sealed class ZombieKnockTests
{
    private const int Base = (int)DedidiAnimation.Layers.Base;
    private const int UpperBody = (int)DedidiAnimation.Layers.UpperBody;

    /// <summary>A boy walking on the spot: active, not waiting, with nowhere to go.</summary>
    private static DedidiAnimation Walking(ZombieWorld world)
    {
        var zombie = world.Spawn(EDedidiId.BOY, new Vector3(0f, 0f, 4f));
        zombie.SetActive(true);
        var animation = zombie.GetComponent<DedidiAnimation>()!;
        animation.SetDedidiActive(true);
        animation.SetWaiting(false);
        world.RunSeconds(0.6f);
        Assert.True(animation.Animator.GetCurrentState(Base).IsName(ZombieAnimator.Walk));
        return animation;
    }

    [Theory]
    [InlineData(Side.Left, EPartType.Head, UpperBody, "HeadHitLeft")]
    [InlineData(Side.Right, EPartType.Head, UpperBody, "HeadHitRight")]
    [InlineData(Side.Right, EPartType.Chest, UpperBody, "KnockMiddleRight")]
    [InlineData(Side.Left, EPartType.ForeArm, UpperBody, "ArmHitLeft")]
    [InlineData(Side.Right, EPartType.Hand, UpperBody, "ArmHitRight")]
    [InlineData(Side.Left, EPartType.Knee, Base, ZombieAnimator.LegHitLeft)]
    [InlineData(Side.Right, EPartType.Leg, Base, ZombieAnimator.LegHitRight)]
    public void A_walker_shows_where_it_was_hit_on_one_layer_only(
        Side side,
        EPartType part,
        int layer,
        string reaction
    )
    {
        using var world = new ZombieWorld();
        var animation = Walking(world);

        animation.Knock(side, part);
        world.RunSeconds(0.1f);

        var animator = animation.Animator;
        Assert.Equal(reaction, animator.GetCurrentState(layer).Name);
        // The other layer keeps on as it was: no second flinch from a trigger left over.
        var other = layer == Base ? UpperBody : Base;
        Assert.Equal(
            other == Base ? ZombieAnimator.Walk : "Empty",
            animator.GetCurrentState(other).Name
        );
    }

    [Fact]
    public void A_leg_hit_drops_a_walker_for_a_moment_and_it_walks_on_or_stands_if_told_to()
    {
        using var world = new ZombieWorld();
        var animation = Walking(world);

        animation.Knock(Side.Right, EPartType.Leg);
        world.RunSeconds(1.6f);
        Assert.True(animation.Animator.GetCurrentState(Base).IsName(ZombieAnimator.Walk));

        animation.Knock(Side.Left, EPartType.Knee);
        world.RunSeconds(0.2f);
        animation.SetWaiting(true);
        world.RunSeconds(1.6f);
        Assert.True(animation.Animator.GetCurrentState(Base).IsName("Idle"));
    }

    /// <param name="armsStray">
    /// Degrees the arms may tip up or down from where the walk holds them: a head hit rocks the
    /// trunk back and the arms hang back against it; a gut hit doubles the body over them and an
    /// arm hit flinches the other arm.
    /// </param>
    [Theory]
    [InlineData(Head, new[] { "HeadHit", "KnockLeft" }, 10f)]
    [InlineData(Chest, new[] { "KnockMiddle" }, float.PositiveInfinity)]
    [InlineData(LeftUpperArm, new[] { "KnockLeft", "ArmsHit" }, float.PositiveInfinity)]
    public void A_walker_hit_keeps_walking_and_reaching_while_the_part_struck_is_thrown_and_recovers(
        int struck,
        string[] hit,
        float armsStray
    )
    {
        var rig = new BodyRig(new Physique());
        var machine = ZombieAnimator.Controller("walker", new BodyClips(rig));
        using var host = new HeadlessHost();
        var (_, walking) = Walker(rig, machine);
        var (hitFigure, knocked) = Walker(rig, machine);
        host.RunFrames(40);
        var animator = hitFigure.GetComponent<Animator>()!;
        foreach (var parameter in hit)
        {
            if (parameter == "ArmsHit")
                animator.SetBool(parameter, true);
            else
                animator.SetTrigger(parameter);
        }
        var thrown = 0f;
        for (var frame = 0; frame < 50; frame++)
        {
            host.RunFrames(1);
            thrown = MathF.Max(thrown, Apart(walking[struck], knocked[struck]));
            // The legs walk on as if nothing struck it: the knock is the upper body's alone.
            foreach (var leg in (ReadOnlySpan<int>)[LeftThigh, LeftShin, RightThigh, RightShin])
                Assert.True(
                    Apart(walking[leg], knocked[leg]) < 0.01f,
                    $"a leg left the walk at frame {frame}"
                );
            // Hands still held out ahead at the player, not let down to hang by the body.
            foreach (var side in (ReadOnlySpan<int>)[0, 4])
            {
                if (struck == LeftUpperArm && side == 0)
                    continue;
                var hand = knocked[LeftHand + side].Position;
                Assert.True(
                    hand.Z - knocked[Chest].Position.Z > 0.2f,
                    $"a hand fell back to the body at frame {frame}"
                );
                foreach (var bone in (ReadOnlySpan<int>)[LeftUpperArm + side, LeftForearm + side])
                {
                    var stray = MathF.Abs(Pitch(walking, bone) - Pitch(knocked, bone));
                    Assert.True(
                        stray < armsStray,
                        $"bone {bone} tipped {stray} degrees off the walk at frame {frame}"
                    );
                }
            }
        }
        Assert.True(thrown > 25f, $"the part struck was thrown only {thrown} degrees");

        host.RunFrames(30);
        Assert.True(
            animator.GetCurrentState((int)DedidiAnimation.Layers.Base).IsName(ZombieAnimator.Walk)
        );
        foreach (var bone in (ReadOnlySpan<int>)[Head, Chest, LeftUpperArm, RightForearm])
            Assert.True(
                Apart(walking[bone], knocked[bone]) < 1f,
                $"bone {bone} stayed {Apart(walking[bone], knocked[bone])} degrees off the walk"
            );
    }

    /// <summary>A bare body on the zombie machine, walking on the spot.</summary>
    private static (SceneObject Root, Transform[] Bones) Walker(
        BodyRig rig,
        AnimatorController machine
    )
    {
        var (root, bones) = ClipFigure.Of(rig, machine, rootMotion: false);
        var animator = root.GetComponent<Animator>()!;
        animator.SetBool("IsActive", true);
        animator.SetBool("IsWaiting", false);
        return (root, bones);
    }

    /// <summary>Degrees a bone points above level, from its head to its child's.</summary>
    private static float Pitch(Transform[] bones, int bone)
    {
        var along = Vector3.Normalize(bones[bone + 1].Position - bones[bone].Position);
        return MathF.Asin(along.Y) * 180f / MathF.PI;
    }

    /// <summary>Degrees between two bones' turns on their parents.</summary>
    private static float Apart(Transform a, Transform b) =>
        2f
        * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a.LocalRotation, b.LocalRotation))))
        * 180f
        / MathF.PI;
}
