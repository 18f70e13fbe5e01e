using System.Numerics;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Enemies;

// Alone: another test's zombies of the kind would be dealt looks between these, out of turn.
[Collection(CountedCollection.Name)]
public sealed class SharedMeshesTests
{
    [Theory]
    [InlineData(EDedidiId.BOY)]
    [InlineData(EDedidiId.POLICE)]
    public async Task Zombies_of_one_kind_and_look_draw_the_same_body_pieces_and_armour(
        EDedidiId id
    )
    {
        // Clones wear a look only once it is made, which a level does not wait for.
        await ZombieCatalogue.AllLooks(id);
        using var world = new ZombieWorld();
        var looks = Restyling.LooksOf(ZombieKinds.All.Single(k => k.Id == id).Body);
        var crowd = Enumerable
            .Range(0, looks + 1)
            .Select(i => world.Spawn(id, new Vector3(2f * i, 0f, 0f)))
            .ToList();
        var (first, again) = (crowd[0], crowd[looks]);

        Assert.True(looks > 1, "one look a kind");
        Assert.NotSame(first.Owner, again.Owner);
        var mine = Meshes(first);
        var theirs = Meshes(again);
        // Body, the pieces a cut shows and the stumps it leaves, the gear and the eyes' halos: each
        // one copy a look.
        Assert.True(mine.Count > 10, $"only {mine.Count} meshes");
        Assert.True(
            mine.SetEquals(theirs),
            string.Join(", ", theirs.Except(mine).Select(mesh => mesh.Name))
        );
        // The next look is another body, with the kind's own gear and eye halos.
        var other = Meshes(crowd[1]);
        Assert.DoesNotContain(first.FullBodyMeshRenderer!.Mesh!, other);
        Assert.True(mine.Overlaps(other));
    }

    private static HashSet<Mesh> Meshes(Dedidi zombie) =>
        new(
            zombie
                .Owner.GetComponentsInChildren<Renderer>(true)
                .Select(renderer => renderer.Mesh)
                .OfType<Mesh>(),
            ReferenceEqualityComparer.Instance
        );
}
