using System.Numerics;
using _project.Enemies;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Enemies;

public sealed class SharedMeshesTests
{
    [Theory]
    [InlineData(EDedidiId.BOY)]
    [InlineData(EDedidiId.POLICE)]
    public void Two_zombies_of_one_kind_draw_the_same_body_pieces_and_armour(EDedidiId id)
    {
        using var world = new ZombieWorld();
        var first = world.Spawn(id, Vector3.Zero);
        var second = world.Spawn(id, new Vector3(2f, 0f, 0f));

        Assert.NotSame(first.Owner, second.Owner);
        var mine = Meshes(first);
        var theirs = Meshes(second);
        // Body, the pieces a cut shows and the stumps it leaves, the gear and the eyes' halos: each
        // one copy a kind.
        Assert.True(mine.Count > 10, $"only {mine.Count} meshes");
        Assert.True(
            mine.SetEquals(theirs),
            string.Join(", ", theirs.Except(mine).Select(mesh => mesh.Name))
        );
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
