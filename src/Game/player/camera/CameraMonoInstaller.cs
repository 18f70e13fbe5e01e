/*
 * Registers both services as non-lazy singletons under their interfaces, since they act by
 * subscribing to events in Initialize.
 */
using Cordon.Engine.Injection;

namespace _project.Player.Cameras;

/// <summary>The actor's field-of-view and scope-layer services.</summary>
public sealed class CameraMonoInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesTo<CameraFOV>().AsSingle().NonLazy();
        container.BindInterfacesTo<CameraCullingMask>().AsSingle().NonLazy();
    }
}
