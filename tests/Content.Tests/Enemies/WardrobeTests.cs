using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Enemies;

/// <summary>
/// A level's pools make their clones ahead and hand the same ones out again: the looks must be
/// dealt as they are handed out, and a clone must wear the whole of its look, down to its limbs.
/// </summary>
// Alone: another test's spawns of the kind would take turns from between these.
[Collection(CountedCollection.Name)]
public sealed class WardrobeTests
{
    [Theory]
    [InlineData(EDedidiId.BOY)]
    [InlineData(EDedidiId.POLICE)]
    public async Task One_clone_handed_out_again_and_again_wears_each_look_in_turn_whole(
        EDedidiId id
    )
    {
        await ZombieCatalogue.AllLooks(id);
        using var world = new ZombieWorld();
        var zombie = world.Spawn(id, Vector3.Zero);
        var worn = new List<ZombieLook>();
        for (var life = 0; life < 4; life++)
        {
            if (life > 0)
                zombie = EveryKindTests.Reborn(world, id, zombie);
            var look = zombie.GetComponent<ZombieWardrobe>()!.Worn;
            worn.Add(look);
            AssertWears(zombie, look);
        }

        // Two looks a kind: each life the other one.
        var body = zombie.GetComponent<ZombieWardrobe>()!.Body;
        Assert.Equal(
            body.Model.Looks.ToHashSet(),
            worn.Take(2).Select(look => look.Model).ToHashSet()
        );
        Assert.Equal(worn.Take(2), worn.Skip(2));
    }

    [Fact]
    public async Task A_limb_torn_off_a_clone_in_its_second_look_is_that_looks_limb()
    {
        const EDedidiId id = EDedidiId.BOY;
        await ZombieCatalogue.AllLooks(id);
        using var world = new ZombieWorld();
        var zombie = world.Spawn(id, Vector3.Zero);
        var wardrobe = zombie.GetComponent<ZombieWardrobe>()!;
        if (wardrobe.Worn == wardrobe.Body.First)
        {
            zombie = EveryKindTests.Reborn(world, id, zombie);
            wardrobe = zombie.GetComponent<ZombieWardrobe>()!;
        }
        Assert.NotSame(wardrobe.Body.First, wardrobe.Worn);
        zombie.SetActive(true);
        world.Host.RunFrames(2);

        var index = BodyParts.All.ToList().FindIndex(part => part.Type == EPartType.ForeArm);
        var arm = wardrobe.Parts[index];
        for (var shot = 0; shot < 60 && !arm.HasSeparatedPart; shot++)
        {
            world.Shoot(arm, arm.Position, 4f);
            world.Host.RunFrames(2);
        }
        Assert.True(arm.HasSeparatedPart, "sixty shots tore nothing off");

        var limb = arm.SeparatedPart!.GetComponent<MeshRenderer>()!.SharedMesh;
        Assert.Same(wardrobe.Worn.Limbs[index]!(), limb);
        Assert.NotEqual(wardrobe.Body.First.Limbs[index]!().Positions, limb.Positions);
        // Its stump is the look's too.
        var stump = Assert.IsType<SkinnedMeshRenderer>(Assert.Single(arm.DestroyedSwapRenderers));
        Assert.Same(wardrobe.Worn.ByPart[index].Stump!.Positions, stump.SharedMesh.Positions);
    }

    /// <summary>The body, its far body and every part's piece and stump drawn in the look's own meshes.</summary>
    private static void AssertWears(Dedidi zombie, ZombieLook look)
    {
        var figure = zombie.FullBodyMeshRenderer!;
        Assert.Same(look.Whole.Positions, figure.SharedMesh.Positions);
        Assert.Same(look.Far.Positions, figure.FarMesh!.Positions);
        var parts = zombie.GetComponent<ZombieWardrobe>()!.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var piece = look.ByPart[i];
            Assert.Same(piece.Piece.Positions, parts[i].SkinnedMeshRenderer!.SharedMesh.Positions);
            if (piece.Stump is { } stump)
                Assert.Same(
                    stump.Positions,
                    ((SkinnedMeshRenderer)parts[i].DestroyedSwapRenderers[0]).SharedMesh.Positions
                );
        }
    }
}
