using Cordon.Content.Startup;
using Cordon.Engine.Injection;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// What the main scene prepares while its menu stands, for the level its start button leads to,
/// and what it holds back or lets finish while a level loads.
/// </summary>
public static class Preloads
{
    /// <summary>Only with the level run, whose start button and progression it follows.</summary>
    public static void Add(SceneContext context, GameStartOptions options)
    {
        if (options.LevelRun)
            context.AddInstallers([new Installer()]);
    }

    private sealed class Installer : IInstaller
    {
        public void Install(Container container)
        {
            container.BindInterfacesAndSelfTo<NextLevelPreloader>().AsSingle().NonLazy();
            container.BindInterfacesAndSelfTo<LoadingHoldsBuilds>().AsSingle().NonLazy();
            container.BindInterfacesAndSelfTo<GunsUnderWay>().AsSingle();
        }
    }
}
