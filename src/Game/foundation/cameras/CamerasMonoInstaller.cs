/*
 * Binds the single CamerasController, whose presence CameraRoleInstaller checks before it
 * registers a camera.
 */
using Cordon.Engine.Injection;

namespace _project.Tools.Cameras;

/// <summary>The scene's camera registry.</summary>
public sealed class CamerasMonoInstaller : IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<CamerasController>().AsSingle().NonLazy();
}
