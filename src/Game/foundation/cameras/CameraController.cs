using Cordon.Engine.Injection;
using Cordon.Engine.Rendering.Cameras;

namespace _project.Tools.Cameras;

/// <summary>
/// Registers one camera under its role and keeps it stacked on its base camera, following the base
/// when it registers late or goes away. It unregisters only at late dispose, after every controller
/// of a departing container has dropped its handlers, so cameras leaving together do not re-stack
/// onto each other.
/// </summary>
public sealed class CameraController(CameraView view, CameraModel model, CamerasController cameras)
    : IInitializable,
        IDisposable,
        ILateDisposable
{
    public ECameraId CameraId => model.CameraId;

    public Camera Camera => view.Camera;

    public void Initialize()
    {
        cameras.RegisterCamera(this);
        StackOnBase();
    }

    public void Dispose()
    {
        cameras.Registered -= OnRegistered;
        cameras.Unregistered -= OnUnregistered;
    }

    public void LateDispose() => cameras.UnregisterCamera(this);

    private void StackOnBase()
    {
        var baseId = model.StackToCamera;
        if (baseId == ECameraId.NONE)
        {
            Camera.Kind = CameraKind.Base;
            return;
        }
        if (cameras.TryGetCamera(baseId, out var baseCamera))
        {
            Camera.Kind = CameraKind.Overlay;
            baseCamera.AddToStack(Camera);
            cameras.Unregistered += OnUnregistered;
            return;
        }
        // Draws on its own until its base turns up.
        cameras.Registered += OnRegistered;
        Camera.Kind = CameraKind.Base;
    }

    private void OnRegistered(ECameraId id, Camera camera)
    {
        if (id != model.StackToCamera)
            return;
        cameras.Registered -= OnRegistered;
        StackOnBase();
    }

    private void OnUnregistered(ECameraId id)
    {
        if (id != model.StackToCamera)
            return;
        cameras.Unregistered -= OnUnregistered;
        StackOnBase();
    }
}
