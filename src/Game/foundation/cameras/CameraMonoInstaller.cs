using Cordon.Engine.Injection;

namespace _project.Tools.Cameras;

/// <summary>The binding module on a camera's own object context.</summary>
public sealed class CameraMonoInstaller(CameraView view, CameraModel model) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<CameraController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(view, model);
}
