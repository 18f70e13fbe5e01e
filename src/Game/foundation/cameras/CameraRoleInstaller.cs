using Cordon.Engine.Injection;

namespace _project.Tools.Cameras;

/// <summary>
/// Registers a camera that comes and goes with its object (the player's view) under its role,
/// where the scene keeps a registry; elsewhere (a preview, a rig of its own) nobody looks it up.
/// </summary>
public sealed class CameraRoleInstaller(CameraView view, CameraModel model) : IInstaller
{
    public void Install(Container container)
    {
        if (container.HasBinding<CamerasController>())
            new CameraMonoInstaller(view, model).Install(container);
    }
}
