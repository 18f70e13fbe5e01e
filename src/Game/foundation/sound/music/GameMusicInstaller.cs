using Cordon.Engine.Injection;

namespace _project.Sounds;

/// <summary>The main scene's music and the run's end sounds, eager and single.</summary>
public sealed class GameMusicInstaller(GameBackgroundMusicConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<GameBackgroundMusicConfigsController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config);
        container.BindInterfacesAndSelfTo<GameBackgroundMusicController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GameSoundsController>().AsSingle().NonLazy();
    }
}
