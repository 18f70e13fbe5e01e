using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Rendering.Cameras;

/// <summary>
/// An eye camera for the world and, stacked on it, an overlay for what the player holds: the
/// overlay clears depth first, so a held gun is drawn over a wall it would otherwise cut into.
/// </summary>
public static class FirstPersonCameras
{
    /// <returns>The eye: the world camera's object, with the held camera as its child.</returns>
    public static Transform Create(
        Vector3 position,
        Quaternion rotation,
        int heldLayer,
        float worldFieldOfView = 60f,
        float heldFieldOfView = 55f,
        Vector3? heldKeyToward = null
    )
    {
        var eye = new SceneObject("Camera");
        eye.Transform.SetPositionAndRotation(position, rotation);
        var world = eye.Add(
            new Camera
            {
                CullingMask = LayerMask.Everything.Without(heldLayer),
                FieldOfView = worldFieldOfView,
            }
        );
        var heldEye = new SceneObject("Gun camera", eye.Transform);
        var held = heldEye.Add(
            new Camera
            {
                Kind = CameraKind.Overlay,
                ClearMode = ClearMode.DepthOnly,
                CullingMask = LayerMask.Of(heldLayer),
                FieldOfView = heldFieldOfView,
                NearClipPlane = 0.03f,
                Depth = 1,
                KeyToward = heldKeyToward,
            }
        );
        world.AddToStack(held);
        return eye.Transform;
    }
}
