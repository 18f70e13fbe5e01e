/*
 * Spawns eight medics, records which random accessories each one shows, kills them all by the
 * head, returns them to their pool and spawns eight again. Accessories on a lost head must be
 * hidden while the zombie is dead, yet each clone must come back with exactly the set recorded in
 * its first life. The record is keyed by the zombie object, so the order in which the pool hands
 * clones out does not matter.
 */
using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Game.Effects;
using Cordon.Content.Enemies;

namespace Cordon.Content.Tests.Enemies;

public sealed class ZombieAccessoriesTests
{
    [Fact]
    public void A_clone_keeps_the_accessories_it_was_made_with_through_losing_its_head_and_every_life_after()
    {
        using var world = new ZombieWorld();
        var crowd = Enumerable
            .Range(0, 8)
            .Select(i => world.Spawn(EDedidiId.MEDIC, new Vector3(2f * i, 0f, 0f)))
            .ToList();
        var worn = crowd.ToDictionary(zombie => zombie, Worn);

        // Each accessory is on some clones and off others, and each hangs on the part of its bone.
        var rolls = worn.Values.SelectMany(states => states).GroupBy(state => state.Name);
        // Two distinct states under one name mean it is on for some clones and off for others;
        // without that mix, the later comparison would say little.
        Assert.All(
            rolls,
            roll => Assert.Equal(2, roll.Select(state => state.On).Distinct().Count())
        );
        foreach (var zombie in crowd)
        foreach (var accessory in Accessories(zombie.Owner))
            Assert.Contains(accessory.Owner, CarrierOf(accessory).ActiveParts);

        foreach (var zombie in crowd)
        {
            var head = Parts(zombie).First(part => part.Type == EPartType.Head);
            world.Shoot(head, head.Position, 50f);
        }
        world.Host.RunFrames(3);
        Assert.All(crowd, zombie => Assert.True(zombie.IsDead));
        foreach (var zombie in crowd)
        {
            var head = Parts(zombie).First(part => part.Type == EPartType.Head);
            Assert.All(Accessories(head.Owner), a => Assert.False(a.Owner.ActiveInHierarchy));
        }
        // Switching the owner off sends a zombie back to its pool; the frame after lets that
        // happen before the next spawns.
        foreach (var zombie in crowd)
            zombie.Owner.SetActive(false);
        world.Host.RunFrames(1);

        var again = Enumerable
            .Range(0, crowd.Count)
            .Select(i => world.Spawn(EDedidiId.MEDIC, new Vector3(2f * i, 0f, 4f)))
            .ToList();
        // Every respawn must be one of the first eight, which also guarantees that the lookup in
        // the next check finds its key.
        Assert.All(again, zombie => Assert.Contains(zombie, crowd));
        Assert.All(again, zombie => Assert.Equal(worn[zombie], Worn(zombie)));
    }

    /// <summary>
    /// Reads the state in the hierarchy, so an accessory counts as off when a parent is off, as
    /// after a lost head. The list keeps search order, and equality compares it in that order.
    /// </summary>
    private static List<(string Name, bool On)> Worn(Dedidi zombie) =>
        [.. Accessories(zombie.Owner).Select(a => (a.Owner.Name, a.Owner.ActiveInHierarchy))];

    /// <summary>
    /// Inactive ones are included, or accessories rolled off would be missing instead of listed as
    /// off.
    /// </summary>
    private static List<RandomAwakeElement> Accessories(Cordon.Engine.Objects.SceneObject under) =>
        under.GetComponentsInChildren<RandomAwakeElement>(true).ToList();

    /// <summary>
    /// Climbs from the accessory's parent to the nearest ancestor that carries a part. An accessory
    /// must hang somewhere below one, since the climb has no other end.
    /// </summary>
    private static DedidiPart CarrierOf(RandomAwakeElement accessory)
    {
        var bone = accessory.Owner.Transform.Parent;
        while (bone!.Owner.GetComponent<DedidiPart>() is null)
            bone = bone.Parent;
        return bone.Owner.GetComponent<DedidiPart>()!;
    }

    private static IReadOnlyList<DedidiPart> Parts(Dedidi zombie) =>
        zombie.Owner.GetComponentsInChildren<DedidiPart>(true);
}
