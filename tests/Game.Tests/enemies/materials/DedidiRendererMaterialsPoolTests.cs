/*
 * Follows copies of two materials through DedidiRendererMaterialsPool to show that
 * LetGoOfFreeCopies forgets the copies waiting for reuse but not one still on a figure.
 */
using _project.Enemies.Materials;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Game.Tests.Enemies.Materials;

public sealed class DedidiRendererMaterialsPoolTests
{
    private static readonly Mesh Quad = new()
    {
        Positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
        Indices = [0, 1, 2],
    };

    [Fact]
    public void Letting_go_forgets_the_waiting_copies_and_one_still_out_comes_back_to_be_reused()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions());
        var pool = new DedidiRendererMaterialsPool();
        var skin = new Material("Skin");
        var cloth = new Material("Cloth");
        Renderer Figure(params Material[] materials) =>
            new SceneObject("Figure").Add(
                new MeshRenderer { SharedMesh = Quad, Materials = materials }
            );
        var parked = Figure(skin, cloth);
        var fighting = Figure(skin);
        pool.SpawnMaterials(parked, parked);
        // Kept as an array so that the later checks still have these copies, whatever the slots of
        // parked hold after the despawn.
        var parkedCopies = parked.Materials.ToArray();
        pool.SpawnMaterials(fighting, fighting);
        var fightingSkin = fighting.Materials[0];
        pool.DespawnMaterials(parked, destroy: false);

        pool.LetGoOfFreeCopies();
        // This copy was out when the free ones were forgotten, so the pool must still recognise
        // it: the return logs no warning and the copy can be reused.
        pool.DespawnMaterials(fighting, destroy: false);

        Assert.DoesNotContain(host.Logged.Entries, entry => entry.Level >= LogLevel.Warning);
        var next = Figure(skin, cloth);
        pool.SpawnMaterials(next, next);
        Assert.Same(fightingSkin, next.Materials[0]);
        Assert.DoesNotContain(next.Materials[1], parkedCopies);
        // The figure before has taken the one waiting Skin copy, so this one forces a new copy,
        // and its name shows that it is made from skin.
        var another = Figure(skin);
        pool.SpawnMaterials(another, another);
        Assert.DoesNotContain(another.Materials[0], parkedCopies);
        Assert.Equal(
            (skin.Name + DedidiRendererMaterialsPool.CLONE_POSTFIX),
            another.Materials[0]!.Name
        );
    }
}
