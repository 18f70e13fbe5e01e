using _project.Game;
using Cordon.Engine.Injection;

namespace Cordon.Content.Scenes.Main;

/// <summary>The level run of the main scene: its start, finish, records and pause.</summary>
public static class Game
{
    /// <summary>After the levels module: the run reads progression as it starts up.</summary>
    public static void Add(SceneContext context) =>
        context.AddInstallers([new GameMonoInstaller(), new LevelBalanceInstaller()]);

    private sealed class LevelBalanceInstaller : IInstaller
    {
        public void Install(Container container)
        {
            container.Bind<IRunBalance>().To<LevelBalance>().AsSingle();
            container.BindInterfacesTo<RunGuns>().AsSingle();
        }
    }
}
