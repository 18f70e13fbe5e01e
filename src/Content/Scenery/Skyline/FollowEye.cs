using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Content.Scenery;

/// <summary>Keeps a backdrop at the same distance ahead of the first base camera, whatever block it stands in.</summary>
public sealed class FollowEye : Component, ILateUpdate
{
    // Filled in place every frame, so following allocates nothing.
    private readonly List<Camera> cameras = [];

    public void OnLateUpdate()
    {
        RenderWorld.Of(Runtime).BaseCameras(cameras);
        if (cameras.Count == 0)
            return;
        var eye = cameras[0].Transform.Position;
        Transform.Position = new Vector3(eye.X, 0f, eye.Z);
    }
}
