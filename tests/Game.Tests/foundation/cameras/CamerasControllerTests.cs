/*
 * Checks how CamerasController ties overlay cameras to their base and finds cameras by role. Add
 * builds a camera with its controller and enters it in a registry, Remove takes it out, and the
 * tests read Kind and Stack or ask TryGetCamera. Each test makes its own registry, so order of
 * arrival matters only within that test.
 */
using _project.Tools.Cameras;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Game.Tests.Foundation.Cameras;

public sealed class CamerasControllerTests
{
    /// <summary>
    /// Calls Initialize by hand, since no container runs these controllers. Leaving stackTo at NONE
    /// makes a camera that asks for no base.
    /// </summary>
    private static CameraController Add(
        CamerasController registry,
        ECameraId id,
        ECameraId stackTo = ECameraId.NONE,
        float depth = 0
    )
    {
        var camera = new SceneObject(id.ToString()).Add(new Camera { Depth = depth });
        var controller = new CameraController(
            new CameraView { Camera = camera },
            new CameraModel(id, stackTo),
            registry
        );
        controller.Initialize();
        return controller;
    }

    /// <summary>
    /// Runs both disposal steps, Dispose before LateDispose, as nothing else here would call them.
    /// </summary>
    private static void Remove(CameraController controller)
    {
        controller.Dispose();
        controller.LateDispose();
    }

    [Fact]
    public void An_overlay_that_comes_before_its_base_draws_alone_until_the_base_registers()
    {
        using var host = GameHost.Start();
        var registry = new CamerasController();

        var ui = Add(registry, ECameraId.UI, ECameraId.MAIN);
        Assert.Equal(CameraKind.Base, ui.Camera.Kind);

        var main = Add(registry, ECameraId.MAIN);
        // Registering the base changes a camera that was already there: the same ui object turns
        // from Base to Overlay.
        Assert.Equal(CameraKind.Overlay, ui.Camera.Kind);
        Assert.Equal([ui.Camera], main.Camera.Stack);
    }

    [Fact]
    public void Overlays_stack_by_depth_whatever_order_they_come_in()
    {
        using var host = GameHost.Start();
        var registry = new CamerasController();
        var main = Add(registry, ECameraId.MAIN);

        // ToList is needed because Select is lazy; without it no overlay would be registered.
        // Three cameras share the UI role here and all of them stack.
        var depths = new[] { 5f, 1f, 3f }
            .Select(d => Add(registry, ECameraId.UI, ECameraId.MAIN, d))
            .ToList();

        Assert.Equal([1f, 3f, 5f], main.Camera.Stack.Select(c => c.Depth));
    }

    [Fact]
    public void The_first_of_two_with_one_role_is_found_and_the_second_after_it_leaves()
    {
        using var host = GameHost.Start();
        var registry = new CamerasController();
        var first = Add(registry, ECameraId.GAME);
        var second = Add(registry, ECameraId.GAME);

        Assert.True(registry.TryGetCamera(ECameraId.GAME, out var found));
        Assert.Same(first.Camera, found);
        // The second camera was hidden behind the first, so removing the first must uncover it,
        // not empty the role.
        Remove(first);
        Assert.True(registry.TryGetCamera(ECameraId.GAME, out found));
        Assert.Same(second.Camera, found);
        Assert.False(registry.TryGetCamera(ECameraId.MAIN, out _));
    }

    [Fact]
    public void An_overlay_whose_base_leaves_draws_alone_and_stacks_on_the_next_base()
    {
        using var host = GameHost.Start();
        var registry = new CamerasController();
        var main = Add(registry, ECameraId.MAIN);
        var ui = Add(registry, ECameraId.UI, ECameraId.MAIN);

        Remove(main);
        Assert.Equal(CameraKind.Base, ui.Camera.Kind);

        var next = Add(registry, ECameraId.MAIN);
        Assert.Equal(CameraKind.Overlay, ui.Camera.Kind);
        // The overlay is not added again. It joins the new camera because the tie is to the MAIN
        // role, not to one camera object.
        Assert.Equal([ui.Camera], next.Camera.Stack);
    }
}
