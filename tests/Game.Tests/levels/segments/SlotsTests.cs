/*
 * Checks how a checkpoint's slots are given to zombies, freed on death and shared out by distance.
 * Rig builds and activates a segment with one checkpoint and returns its SlotsController; Spawn
 * makes further zombies, which the tests register through AddDedidi. The rig then runs for 1.1
 * seconds, so that the controller has rearranged its pairs before they are read.
 */
using System.Numerics;
using _project.Enemies;
using _project.Levels.Authoring;
using _project.Levels.Segments;

namespace Cordon.Game.Tests.Levels.Segments;

public sealed class SlotsTests
{
    /// <summary>
    /// Activates the segment between two short runs of frames, then hands over the rig with the
    /// controller. The caller owns the rig and has to dispose it.
    /// </summary>
    private static (SegmentRig Rig, SlotsController Slots) Rig(int attacking, int waiting)
    {
        var rig = new SegmentRig();
        var segment = rig.Build(
            new SegmentPlan
            {
                Checkpoints =
                [
                    new CheckpointPlan
                    {
                        FirePoint = Vector3.Zero,
                        ActivationDelay = 0f,
                        Slots = new SlotRing { Attacking = attacking, Waiting = waiting },
                        // One zombie that never dies keeps the checkpoint fighting.
                        Placed = [new PlacedZombie(rig.Zombie, new Vector3(0f, 0f, 30f))],
                    },
                ],
            }
        );
        rig.Host.RunFrames(2);
        segment.Activate();
        rig.Host.RunFrames(2);
        return (rig, segment.Checkpoints[0].SlotsController);
    }

    private static Dedidi Spawn(SegmentRig rig, Vector3 at)
    {
        Dedidi? made = null;
        // The zombie comes back through the callback, so this relies on the callback having run
        // before InstantiateFromConfig returns; otherwise the result would be null.
        rig.Container.Resolve<DedidiFactory>()
            .InstantiateFromConfig(rig.Zombie, at, Quaternion.Identity, z => made = z);
        return made!;
    }

    [Fact]
    public void A_zombie_that_dies_leaves_no_slot_taken_behind()
    {
        var (rig, slots) = Rig(attacking: 2, waiting: 0);
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the rig when the test ends.
        using var _ = rig;
        var zombie = Spawn(rig, new Vector3(0f, 0f, 10f));

        slots.AddDedidi(zombie);
        // The placed zombie registered with the slots first, so the pairing waits for the next rearrangement.
        rig.RunSeconds(1.1f);
        Assert.True(slots.TryGetSlotByDedidi(zombie, out var slot));
        Assert.Equal(Slot.State.Reserved, slot.CurrentState);

        // The slot was fetched while the pair existed, so after the death the broken link can be
        // checked from both ends.
        SegmentRig.Kill(zombie);

        Assert.False(slots.IsDedidiConnectedToSlot(zombie));
        Assert.False(slots.IsSlotConnectedToDedidi(slot));
        Assert.Equal(Slot.State.Empty, slot.CurrentState);
        Assert.DoesNotContain(zombie, slots.NotAttackingDedidis);
    }

    [Fact]
    public void Each_attack_slot_in_turn_takes_the_nearest_zombie_and_the_rest_take_wait_slots()
    {
        var (rig, slots) = Rig(attacking: 2, waiting: 1);
        using var _ = rig;
        var attack = slots.Slots.Where(s => s.Purpose == Slot.ESlotPurpose.Attacking).ToArray();
        var wait = slots.Slots.Single(s => s.Purpose == Slot.ESlotPurpose.Waiting);
        // The far one arrives first: it is paired at once, then loses its slot to nearer ones.
        var far = Spawn(rig, attack[0].Position + new Vector3(0f, 0f, 12f));
        slots.AddDedidi(far);
        // Each near zombie stands one unit from the attack slot it should win, against twelve for
        // the far one from the first slot.
        var nearFirst = Spawn(rig, attack[0].Position + new Vector3(0f, 0f, 1f));
        var nearSecond = Spawn(rig, attack[1].Position + new Vector3(0f, 0f, 1f));
        slots.AddDedidi(nearFirst);
        slots.AddDedidi(nearSecond);

        rig.RunSeconds(1.1f);

        Assert.True(slots.TryGetDedidiBySlot(attack[0], out var onFirst));
        Assert.True(slots.TryGetDedidiBySlot(attack[1], out var onSecond));
        Assert.Same(nearFirst, onFirst);
        Assert.Same(nearSecond, onSecond);
        Assert.True(slots.TryGetSlotByDedidi(far, out var farSlot));
        Assert.Same(wait, farSlot);
    }
}
