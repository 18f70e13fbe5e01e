using System.Numerics;
using _project.Enemies;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using Cordon.Content.Tests.Enemies;
using Cordon.Engine.Injection;
using Cordon.Engine.Physics;

namespace Cordon.Content.Tests.Characters;

public sealed class DeadBodiesTests
{
    // Two armoured zombies on one spot, as a blast finds a bunched crowd: dead, every body of
    // both (armour too, whose box holds a part inside it) shares one group, from the step after
    // the killing hit on; reborn, each takes its own back.
    [Fact]
    public void The_dead_share_one_group_and_the_reborn_take_their_own_back()
    {
        using var world = new ZombieWorld();
        var zombies = new[]
        {
            world.Spawn(EDedidiId.ARMORED, Vector3.Zero),
            world.Spawn(EDedidiId.ARMORED, new Vector3(0.2f, 0f, 0f)),
        };
        foreach (var zombie in zombies)
            zombie.SetActive(true);
        world.RunSeconds(0.2f);
        var bodies = zombies.Select(Bodies).ToArray();
        var living = bodies
            .Select(b => b.Select(x => x.CollisionGroup).Distinct().Single())
            .ToArray();
        Assert.NotEqual(living[0], living[1]);

        // Shot where no armour covers them, until both are down.
        for (var i = 0; i < 30 && !zombies.All(z => z.IsDead); i++)
        {
            foreach (var zombie in zombies.Where(z => !z.IsDead))
            foreach (
                var bare in zombie
                    .GetComponent<ObjectContext>()!
                    .Container.Resolve<DedidiPartsController>()
                    .DedidiParts.Where(p => p.Armor is null)
            )
                world.Shoot(bare, bare.Position, 100000f);
            world.Host.RunFrames(1);
        }
        Assert.All(zombies, z => Assert.True(z.IsDead));
        var dead = bodies.SelectMany(b => b).Select(b => b.CollisionGroup).Distinct().ToList();
        Assert.Single(dead);
        Assert.DoesNotContain(dead[0], living);

        for (var i = 0; i < zombies.Length; i++)
        {
            zombies[i].SetAlive();
            Assert.All(bodies[i], b => Assert.Equal(living[i], b.CollisionGroup));
        }
    }

    private static List<Rigidbody> Bodies(Dedidi zombie)
    {
        var root = zombie.Owner.GetComponent<Rigidbody>();
        var bodies = zombie.Owner.GetComponentsInChildren<Rigidbody>(true);
        bodies.Remove(root!);
        Assert.Contains(
            bodies,
            b => b.Owner.GetComponent<_project.Enemies.Armors.Armor>() is not null
        );
        return bodies;
    }
}
