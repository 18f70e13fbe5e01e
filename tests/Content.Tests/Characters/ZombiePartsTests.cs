/*
 * Shoots parts of a spawned zombie and checks what becomes of its health, limbs, armour, tints and
 * pooled objects. Each test builds its own ZombieRig, which spawns the zombie into a world,
 * switches it on and runs two frames before handing over. From there a test shoots a part by name,
 * runs a few frames and reads the state those frames leave behind. Nothing is shared between tests
 * but the level plan at the end, and the using declaration disposes the world even when an
 * assertion fails.
 */
using System.Numerics;
using _project.Enemies;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using _project.Levels.Authoring;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Characters;

/// <summary>
/// The shot amounts are chosen against the health and armour figures of the zombie kinds, so a
/// change to those figures can turn a wound into a kill, or a broken cone into a whole one, and
/// fail a test here.
/// </summary>
public sealed class ZombiePartsTests
{
    [Fact]
    public void A_head_shot_kills_at_once_and_the_head_flies_off_as_a_dead_limb()
    {
        using var rig = new ZombieRig(EDedidiId.BOY);
        // Less than the whole: the extra kill hit must carry the rest.
        rig.Shoot("Head", 5f);
        rig.Run(3);

        Assert.True(rig.Zombie.IsDead);
        // Part finds the name's index in BodyParts.All and reads the same index of the zombie's
        // parts, so the two lists must keep the same order.
        var head = rig.Part("Head");
        Assert.True(head.IsDestroyed);
        Assert.True(head.HasSeparatedPart);
        Assert.False(head.SeparatedPart!.Rigidbody.IsKinematic);
        Assert.Equal(1f, head.SeparatedPart.Renderers[0].PropertyBlock!.Grayscale);
        Assert.False(rig.SkinShown);
        // The whole ragdoll falls: every part's body is loose.
        Assert.All(
            rig.Parts.DedidiParts.Where(p => p.Rigidbody is not null),
            p => Assert.False(p.Rigidbody!.IsKinematic)
        );
    }

    [Fact]
    public void Each_life_deals_the_body_its_own_tints_and_a_torn_head_keeps_them()
    {
        using var rig = new ZombieRig(EDedidiId.BOY);
        var body = rig.Zombie.FullBodyMeshRenderer!;
        // Read before the shot, so the limb is later held to the tint this life began with and not
        // to one dealt afterwards.
        var dealt = body.PropertyBlock!.SkinTint;
        Assert.NotNull(dealt);
        Assert.NotEqual(Cordon.Engine.Rendering.Color.White, dealt);

        rig.Shoot("Head", 5f);
        rig.Run(3);

        var limb = rig.Part("Head").SeparatedPart!.Renderers[0].PropertyBlock!;
        Assert.Equal(dealt, limb.SkinTint);
        Assert.Equal(body.PropertyBlock.ClothTint, limb.ClothTint);
    }

    [Fact]
    public void A_lost_thigh_takes_the_shin_with_it_hanging_from_its_limb_and_the_zombie_crawls()
    {
        using var rig = new ZombieRig(EDedidiId.BOY);
        // More than the thigh holds, less than the whole: the leg goes, the zombie lives.
        rig.Shoot("LeftLeg", 6f);
        rig.Run(3);

        Assert.False(rig.Zombie.IsDead);
        Assert.False(rig.Zombie.CanWalk);
        var thigh = rig.Part("LeftLeg").SeparatedPart!;
        var shin = rig.Part("LeftKnee").SeparatedPart!;
        // Two loose limbs, the thigh and the shin. The shin's joint must hold to the thigh limb's
        // own body, the same object, or the leg would fall as two separate pieces.
        Assert.Equal(2, rig.Despawner.ActiveObjects.Count);
        Assert.Same(thigh.Rigidbody, shin.Joint!.ConnectedBody);
        Assert.True(shin.Joint.IsHolding);
        // The rest of the body is drawn in its pieces, the lost ones hidden.
        Assert.True(rig.Part("RightLeg").SkinnedMeshRenderer!.Enabled);
        Assert.False(rig.Part("LeftKnee").SkinnedMeshRenderer!.Enabled);
        Assert.True(rig.Part("LeftLeg").IsDestroyed);
    }

    [Fact]
    public void A_part_without_health_of_its_own_passes_its_hits_to_the_whole()
    {
        using var rig = new ZombieRig(EDedidiId.BOY);
        rig.Shoot("Chest", 6f);
        rig.Run(3);

        var whole = ZombieKinds.Boy.Health.EntireHealth;
        // The hit may vary by a tenth either way: a shot of 6 must cost the whole between 5.4 and
        // 6.6.
        Assert.InRange(rig.Zombie.CurrentHealth, whole - 6f * 1.1f, whole - 6f * 0.9f);
        Assert.True(rig.Part("Chest").IsAlive);
        Assert.Empty(rig.Despawner.ActiveObjects);
    }

    [Fact]
    public void Armour_takes_the_hits_on_its_part_until_it_breaks_and_then_the_part_is_hit()
    {
        using var rig = new ZombieRig(EDedidiId.CONE);
        var cone = Assert.Single(rig.Armours);
        var head = rig.Part("Head");

        rig.Shoot("Head", 4f);
        rig.Run(3);
        Assert.False(cone.IsBroken);
        // The cone started with 6, so a shot of 4 leaves 2. The head and the whole must both still
        // be at their full figures.
        Assert.Equal(2f, cone.CurrentStamina, 3);
        Assert.Equal(rig.Health.GetPartHealth(EPartType.Head), head.Health);
        Assert.Equal(rig.Health.GetCurrentEntireHealth(), rig.Zombie.CurrentHealth);
        // A hit on the armour staggers the zombie as a hit on its head would, from either side.
        var upperBody = rig.Zombie.GetComponent<DedidiAnimation>()!.Animator;
        // Looks at both the current and the next state of layer 2, since after three frames the
        // animator may still be blending into the stagger.
        Assert.Contains(
            new[] { upperBody.GetCurrentState(2).Name, upperBody.GetNextState(2).Name },
            name => name.StartsWith("HeadHit", StringComparison.Ordinal)
        );

        // This shot of 4 meets the 2 the cone has left. It breaks the cone, and the 2 left over
        // are lost: the head is still whole below.
        rig.Shoot("Head", 4f);
        rig.Run(3);
        Assert.True(cone.IsBroken);
        Assert.Null(cone.Transform.Parent);
        Assert.False(cone.Rigidbody.IsKinematic);
        // The broken cone is now waiting its turn to disappear, off the zombie and falling freely.
        Assert.Equal(1, rig.Disappear.Count);
        var whole = rig.Health.GetPartHealth(EPartType.Head);
        Assert.Equal(whole, head.Health);

        rig.Shoot("Head", 1f);
        rig.Run(3);
        Assert.True(head.Health < whole);
    }

    [Fact]
    public void Broken_armour_lying_out_is_put_away_when_the_level_unloads()
    {
        using var rig = new ZombieRig(EDedidiId.CONE, Street);
        // The level has to be loaded first, or the unload below would have nothing to end.
        rig.World.Levels.LoadCurrentLevel();
        rig.Run(5);
        var cone = Assert.Single(rig.Armours);
        rig.Shoot("Head", 10f);
        rig.Run(3);
        // Still lying out three frames after it broke, so it is the unload that puts it away and
        // not its own fade.
        Assert.True(cone.Owner.ActiveInHierarchy);

        rig.World.Levels.UnloadCurrentLevel(null);

        Assert.False(cone.Owner.ActiveInHierarchy);
        Assert.Equal(0, rig.Disappear.Count);
    }

    [Fact]
    public void A_killed_zombies_limbs_and_armour_go_back_and_its_second_life_is_whole_and_armoured_from_warm_pools()
    {
        using var rig = new ZombieRig(EDedidiId.CONE);
        var cone = Assert.Single(rig.Armours);
        var limb = rig.Part("Head").Config.Template!;
        Assert.True(ObjectPools.Of(rig.Host.Runtime).TryGetPool(limb, out var pool));
        // Two limbs are made ready before anything is torn off. The count is checked again after
        // the second death: still 2 means both lives drew on these and none was built in mid
        // fight.
        Assert.Equal(2, pool.Count);

        // Two shots are needed for the kill. The first is spent on breaking the cone, and the
        // second reaches the head.
        rig.Shoot("Head", 10f);
        rig.Run(3);
        rig.Shoot("Head", 30f);
        rig.Run(3);
        Assert.True(rig.Zombie.IsDead);
        Assert.Equal(1, pool.SpawnedCount);

        // Life time, then a second's fade for limbs and three for armour. The zombie's own
        // fade ends by switching its object off, which sends it back to its pool.
        rig.Run(60 * 8);
        rig.Zombie.Owner.SetActive(false);
        Assert.Empty(rig.Despawner.ActiveObjects);
        Assert.Equal(0, pool.SpawnedCount);
        // ActiveSelf and not ActiveInHierarchy: under a switched-off zombie the cone would count
        // as inactive in the hierarchy whatever its own switch said.
        Assert.False(cone.Owner.ActiveSelf);

        // The pool must hand back the same zombie, or the checks below would pass on a fresh one
        // and prove nothing about the reset.
        Assert.Same(rig.Zombie, rig.World.Spawn(EDedidiId.CONE, Vector3.Zero));
        rig.Zombie.SetActive(true);
        rig.Run(2);
        Assert.All(
            rig.Parts.DedidiParts,
            p =>
            {
                Assert.True(p.IsAlive);
                Assert.False(p.IsDestroyed);
                // The pieces are hidden again because the whole mesh is drawn in their place.
                Assert.False(p.SkinnedMeshRenderer!.Enabled);
                Assert.Equal(rig.Health.GetPartHealth(p.Type), p.Health);
            }
        );
        Assert.True(rig.SkinShown);
        Assert.False(cone.IsBroken);
        Assert.True(cone.Owner.ActiveInHierarchy);
        Assert.Same(rig.Part("Head").ArmorPlace, cone.Transform.Parent);
        // The fade and the grey of the first life must be undone, or the cone would come back
        // unseen or colourless.
        var looks = cone.Owner.GetComponent<MeshRenderer>()!.PropertyBlock!;
        Assert.Equal(1f, looks.Opacity);
        Assert.Equal(0f, looks.Grayscale);

        rig.Shoot("Head", 10f);
        rig.Run(3);
        rig.Shoot("Head", 30f);
        rig.Run(3);
        Assert.True(rig.Zombie.IsDead);
        Assert.Equal(2, pool.Count);
        Assert.Equal(1, pool.SpawnedCount);
    }

    // A level of one empty segment, so there is a level to unload.
    private static readonly LevelPlan Street = new()
    {
        Id = "Street",
        Segments =
        [
            new SegmentPlan
            {
                Checkpoints = [new CheckpointPlan { FirePoint = new Vector3(0f, 0f, -20f) }],
            },
        ],
    };
}
