using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Content.Scenery;

/// <summary>
/// Keeps a backdrop at the same distance ahead of the eye the player looks through, whatever block
/// it stands in: the last base camera drawn that draws the backdrop, over the others.
/// </summary>
public sealed class FollowEye : Component, ILateUpdate
{
    // Filled in place every frame, so following allocates nothing.
    private readonly List<Camera> cameras = [];

    public void OnLateUpdate()
    {
        RenderWorld.Of(Runtime).BaseCameras(cameras);
        // By depth, so the last is what the player sees: in a level the actor's eye, drawn over
        // the menu's camera, which stands still by the street's start. Following that one would
        // bring the skyline's first row up the street, a flat wall across a short block's end.
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            // A preview draws into a picture of its own, not the screen.
            if (camera.FixedAspect is not null || !camera.CullingMask.Contains(Owner.Layer))
                continue;
            var eye = camera.Transform.Position;
            Transform.Position = new Vector3(eye.X, 0f, eye.Z);
            return;
        }
    }
}
