/*
 * Keeps the list that each CameraController joins in Initialize and leaves in LateDispose. Both
 * changes alter the list before raising their event, because a handler that re-stacks its camera
 * looks up the base here at once.
 */
using System.Diagnostics.CodeAnalysis;
using Cordon.Engine.Rendering.Cameras;

namespace _project.Tools.Cameras;

/// <summary>The scene's cameras by role, so services find one without a scene reference.</summary>
public sealed class CamerasController
{
    private readonly List<CameraController> _cameras = [];

    public event Action<ECameraId, Camera>? Registered;

    public event Action<ECameraId>? Unregistered;

    public void RegisterCamera(CameraController controller)
    {
        _cameras.Add(controller);
        Registered?.Invoke(controller.CameraId, controller.Camera);
    }

    public void UnregisterCamera(CameraController controller)
    {
        // If another controller holds the same role, lookups now find that one, although the event
        // still reports the role as unregistered.
        _cameras.Remove(controller);
        Unregistered?.Invoke(controller.CameraId);
    }

    /// <summary>The first registered with that role.</summary>
    public bool TryGetCameraController(
        ECameraId id,
        [NotNullWhen(true)] out CameraController? controller
    )
    {
        // Registration order decides between duplicates: of two MAIN cameras, the earlier is
        // returned until it unregisters.
        foreach (var registered in _cameras)
        {
            if (registered.CameraId == id)
            {
                controller = registered;
                return true;
            }
        }
        controller = null;
        return false;
    }

    public bool TryGetCamera(ECameraId id, [NotNullWhen(true)] out Camera? camera)
    {
        camera = TryGetCameraController(id, out var controller) ? controller.Camera : null;
        return camera is not null;
    }
}
