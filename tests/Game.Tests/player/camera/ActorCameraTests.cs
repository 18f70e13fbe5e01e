/*
 * Checks how ActorCamera lends its camera to other parents, and how its field of view and culling
 * mask are changed and restored. Rig builds an actor with a camera root and a camera 1.6 above it;
 * tests then call ActorCamera and read the result straight back. Two ways home are covered:
 * ResetParent returns to the camera root, while BackParent steps through a queue of earlier
 * parents.
 */
using System.Numerics;
using _project.Player.Cameras;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Player.Camera;

public sealed class ActorCameraTests
{
    /// <summary>
    /// The second value, named home, is the camera root and not the actor's own object.
    /// </summary>
    private static (ActorCamera actor, SceneObject home) Rig()
    {
        var home = new SceneObject("Actor");
        var root = new SceneObject("CameraRoot", home.Transform);
        var eye = new SceneObject("Camera", root.Transform);
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var camera = eye.Add(new Cordon.Engine.Rendering.Cameras.Camera { FieldOfView = 60f });
        var actor = home.Add(new ActorCamera { Camera = camera, CameraRoot = root.Transform });
        return (actor, root);
    }

    [Fact]
    public void Borrowers_snap_or_keep_the_pose_and_reset_brings_the_camera_home()
    {
        using var host = GameHost.Start();
        var (actor, root) = Rig();
        var boss = new SceneObject("BossPoint");
        boss.Transform.Position = new Vector3(5, 0, 5);
        var head = new SceneObject("Head");
        head.Transform.Position = new Vector3(-3, 0, 0);

        // With the second argument false the camera snaps to the new parent's position; with true
        // it keeps its world position and only the parent changes.
        actor.SetParent(boss.Transform, false, true);
        Assert.Equal(new Vector3(5, 0, 5), actor.Position);

        var before = actor.Position;
        actor.SetParent(head.Transform, true, true);
        Assert.Same(head.Transform, actor.Transform.Parent);
        Assert.Equal(before, actor.Position);

        actor.ResetParent(false);
        Assert.Same(root.Transform, actor.Transform.Parent);
        // Coming back from a borrower puts the camera at the root's origin, not at the 1.6 height
        // it started from.
        Assert.Equal(Vector3.Zero, actor.Transform.LocalPosition);
    }

    [Fact]
    public void Back_parent_walks_the_queue_oldest_first_and_the_first_entry_is_unset()
    {
        using var host = GameHost.Start();
        var (actor, _) = Rig();
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;

        actor.SetParent(a, false, true); // queues the unset current parent
        actor.SetParent(a, false, true); // same parent: nothing queued
        actor.SetParent(b, false, true); // queues a

        // The queue now holds the unset parent, then a. The first step therefore leaves no parent,
        // the second gives a, and the third finds the queue empty and changes nothing.
        actor.BackParent(false);
        Assert.Null(actor.Transform.Parent);
        actor.BackParent(false);
        Assert.Same(a, actor.Transform.Parent);
        actor.BackParent(false);
        Assert.Same(a, actor.Transform.Parent);
    }

    [Fact]
    public void Reset_without_a_borrower_leaves_the_camera_where_it_is()
    {
        using var host = GameHost.Start();
        var (actor, root) = Rig();
        actor.ResetParent(false);
        Assert.Same(root.Transform, actor.Transform.Parent);
        Assert.Equal(new Vector3(0, 1.6f, 0), actor.Transform.LocalPosition);
    }

    [Fact]
    public void The_field_of_view_returns_to_the_first_recorded_default()
    {
        using var host = GameHost.Start();
        var (actor, _) = Rig();
        actor.ResetFieldOfView();
        Assert.Equal(60f, actor.FieldOfView);

        actor.SetFieldOfView(30f);
        // The default stays 60, from before the first change; this second change must not make it
        // 30.
        actor.SetFieldOfView(20f);
        actor.ResetFieldOfView();
        Assert.Equal(60f, actor.FieldOfView);

        actor.SetDefaultFieldOfView(70f);
        actor.ResetFieldOfView();
        Assert.Equal(70f, actor.FieldOfView);
    }

    [Fact]
    public void A_layer_hidden_from_the_view_leaves_every_camera_of_it_and_comes_back_only_where_it_was()
    {
        using var host = GameHost.Start();
        var home = new SceneObject("Actor");
        var world = new SceneObject("Eye", home.Transform).Add(
            new Cordon.Engine.Rendering.Cameras.Camera
            {
                CullingMask = LayerMask.Everything.Without(8).Without(11),
            }
        );
        var held = new SceneObject("Held", home.Transform).Add(
            new Cordon.Engine.Rendering.Cameras.Camera { CullingMask = LayerMask.Of(8, 11) }
        );
        var actor = home.Add(
            new ActorCamera
            {
                Camera = world,
                CameraRoot = home.Transform,
                Overlays = [held],
            }
        );
        var scoped = LayerMask.Of(11).Value;

        // The held camera drops from layers 8 and 11 to 8 alone. The world camera never drew 11,
        // so it is unchanged here and must not gain the layer when it is put back.
        actor.SetCullingMask(actor.CullingMask & ~scoped);
        Assert.Equal(LayerMask.Of(8), held.CullingMask);
        Assert.Equal(LayerMask.Everything.Without(8).Without(11), world.CullingMask);

        actor.SetCullingMask(actor.CullingMask | scoped);
        Assert.Equal(LayerMask.Of(8, 11), held.CullingMask);
        Assert.Equal(LayerMask.Everything.Without(8).Without(11), world.CullingMask);
    }
}
