using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Content.Enemies;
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
}
