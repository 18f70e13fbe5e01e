using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Content.Enemies;
using Cordon.Engine.Diagnostics;

namespace Cordon.Content.Tests.Enemies;

/// <summary>Once a kind has lived and died both ways, its pools serve every later life from what they parked.</summary>
[Collection(CountedCollection.Name)]
public sealed class WarmPoolsTests
{
    public static TheoryData<EDedidiId> Kinds => EveryKindTests.Kinds;

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Once_the_pools_are_warm_a_life_and_a_death_make_no_new_objects_meshes_or_materials(
        EDedidiId id
    )
    {
        // Every look made first: bodies are made one at a time, and a look that lands mid-count
        // brings its meshes with it.
        await ZombieCatalogue.AllLooks(id);
        using var world = new ZombieWorld();
        var zombie = world.Spawn(id, Vector3.Zero);
        zombie.SetActive(true);
        EveryKindTests.KillBy(world, zombie, EPartType.Chest);
        zombie = EveryKindTests.Reborn(world, id, zombie);
        EveryKindTests.KillBy(world, zombie, EPartType.Head);
        zombie = EveryKindTests.Reborn(world, id, zombie);
        var warm = (MadeCounts.Objects, MadeCounts.Meshes, MadeCounts.Materials);

        EveryKindTests.KillBy(world, zombie, EPartType.Chest);
        zombie = EveryKindTests.Reborn(world, id, zombie);
        EveryKindTests.KillBy(world, zombie, EPartType.Head);
        EveryKindTests.Reborn(world, id, zombie);

        Assert.Equal(warm, (MadeCounts.Objects, MadeCounts.Meshes, MadeCounts.Materials));
    }
}
