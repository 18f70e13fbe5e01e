/*
 * Puts four cameras in one scene with a skyline and steps once to see which of them the skyline
 * moves to. The expected eye is the actor's, whose depth of 1 beats the menu's 0. The two deeper
 * cameras, one with a fixed aspect and one with a narrowed culling mask, must be passed over.
 */
using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Content.Tests.Scenery;

public class FollowEyeTests
{
    private static SceneObject Eye(
        string name,
        float depth,
        Vector3 at,
        Action<Camera>? setUp = null
    )
    {
        var eye = new SceneObject(name);
        eye.Transform.Position = at;
        var camera = new Camera { Depth = depth };
        setUp?.Invoke(camera);
        eye.Add(camera);
        return eye;
    }

    [Fact]
    public void The_skyline_follows_the_eye_drawn_over_the_menu_camera_and_never_a_preview()
    {
        using var runtime = new Runtime();
        var skyline = Backdrop.Build(Places.Street)!;
        // The menu's camera by the street's start, the actor's eye up a later block.
        Eye("Menu", depth: 0f, new Vector3(0f, 2f, -4f));
        Eye("Actor", depth: 1f, new Vector3(0.5f, 1.6f, 84f));
        Eye(
            "Gun preview",
            depth: 5f,
            new Vector3(900f, 0f, 900f),
            camera => camera.FixedAspect = 1f
        );
        Eye(
            "Held gun",
            depth: 6f,
            new Vector3(-900f, 0f, 0f),
            camera => camera.CullingMask = LayerMask.Of(3)
        );

        runtime.Step(1 / 60.0);

        // Only X and Z are followed: the actor's eye is 1.6 up, yet the skyline stays at height 0.
        Assert.Equal(new Vector3(0.5f, 0f, 84f), skyline.Transform.Position);
    }
}
