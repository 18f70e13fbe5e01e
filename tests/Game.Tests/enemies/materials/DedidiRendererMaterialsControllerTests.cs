/*
 * Checks timed opacity and gray changes made through DedidiRendererMaterialsController, and how
 * DedidiRendererMaterialsPool answers a copy it does not know. The fade tests share one material
 * between two renderers and read the result on that material. The target object ties calls
 * together: a second change on the same target ends the first, even if it alters another property.
 */
using _project.Enemies.Materials;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Game.Tests.Enemies.Materials;

public sealed class DedidiRendererMaterialsControllerTests
{
    private static readonly Mesh Quad = new()
    {
        Positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
        Indices = [0, 1, 2],
    };

    /// <summary>
    /// The caller owns the returned host and must dispose it; the tests do so with "using var _",
    /// which declares a real variable here, not a discard.
    /// </summary>
    private static (HeadlessHost Host, Renderer[] Renderers, Material Shared) World()
    {
        var host = new HeadlessHost(new HeadlessHostOptions());
        var shared = new Material("Skin");
        var renderers = Enumerable
            .Range(0, 2)
            .Select(i =>
                (Renderer)
                    new SceneObject($"R{i}").Add(
                        new MeshRenderer { SharedMesh = Quad, Materials = [shared] }
                    )
            )
            .ToArray();
        return (host, renderers, shared);
    }

    [Fact]
    public void A_change_of_no_length_calls_back_before_it_returns_and_one_with_no_renderers_after_its_time()
    {
        var (host, renderers, shared) = World();
        using var _ = host;
        var target = new object();
        var instant = false;
        DedidiRendererMaterialsController.SetOpacity(
            renderers,
            0.3f,
            0f,
            target,
            () => instant = true
        );
        Assert.True(instant);
        Assert.Equal(0.3f, shared.Opacity);

        var late = false;
        DedidiRendererMaterialsController.SetOpacity(
            Array.Empty<Renderer>(),
            0f,
            2f,
            target,
            () => late = true
        );
        // At sixty frames a second, 100 frames are about 1.67 s and 130 about 2.17 s, on either
        // side of the 2 s asked for. With no renderer to fade, only the callback shows that the
        // time was kept.
        host.RunFrames(100);
        Assert.False(late);
        host.RunFrames(30);
        Assert.True(late);
    }

    [Fact]
    public void A_later_change_on_a_target_replaces_its_running_fade_from_where_it_stood()
    {
        var (host, renderers, shared) = World();
        using var _ = host;
        var target = new object();
        var firstDone = false;
        DedidiRendererMaterialsController.SetOpacity(
            renderers,
            0f,
            1f,
            target,
            () => firstDone = true
        );
        host.RunFrames(31);
        var halfway = shared.Opacity;
        Assert.InRange(halfway, 0.3f, 0.7f);

        DedidiRendererMaterialsController.SetGray(renderers, true, 1f, target, null);
        host.RunFrames(90);

        // About 2 s have passed since a 1 s fade began, yet its callback has not run and the
        // opacity is exactly where the gray change found it: the replaced fade is dropped, not
        // completed.
        Assert.False(firstDone);
        Assert.Equal(halfway, shared.Opacity);
        Assert.Equal(1f, shared.Grayscale, 3);
    }

    [Fact]
    public void Returning_a_copy_of_a_material_the_pool_never_copied_warns_and_keeps_nothing()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions());
        host.Logged.Expect("This material wasn't created here");
        var pool = new DedidiRendererMaterialsPool();
        var stranger = new Material("Stranger");

        pool.DespawnMaterial(stranger, stranger.Copy(), destroy: false);

        Assert.Contains(host.Logged.Entries, e => e.Message.Contains("wasn't created here"));
        Assert.NotSame(stranger, pool.SpawnMaterial(stranger));
    }
}
