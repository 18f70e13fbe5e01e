using Cordon.Engine.Injection;

namespace _project.Loading;

/// <summary>
/// The loading scene's binding module. The launcher lives in a container of its own, which runs
/// its initialize and dispose calls; its loader is made for it alone.
/// </summary>
public sealed class LoadingMonoInstaller(ILoadingView? loadingView, LoadingConfig config)
    : IInstaller
{
    public void Install(Container container) =>
        container
            .Bind<LoadingScreenLauncher>()
            .FromSubContainer(sub =>
            {
                sub.BindInterfacesAndSelfTo<LoadingScreenLauncher>()
                    .AsSingle()
                    .NonLazy()
                    .WithArguments(config);
                sub.Bind<SmoothSceneLoader>().AsSingle().WhenInjectedInto<LoadingScreenLauncher>();
                if (loadingView is not null)
                    sub.Bind<ILoadingView>().FromInstance(loadingView).AsSingle();
            })
            .AsSingle()
            .NonLazy();
}
