using _project.Economy.Guns.Dev;
using _project.Player.Shooting;
using Cordon.Engine.Injection;

namespace _project.Weapons.Current;

/// <summary>The gun maker, in a container of its own under the player's, so guns are built there.</summary>
public sealed class PlayerGunsInstaller(PlayerGunsController.Config config) : IInstaller
{
    public void Install(Container container) =>
        // Only the contracts: the child container runs the maker's own life calls.
        container
            .Bind(typeof(IPlayerGunsController), typeof(PlayerGunsController))
            .To<PlayerGunsController>()
            .FromSubContainer(sub =>
            {
                sub.BindInstance(config).AsSingle();
                sub.BindInterfacesAndSelfTo<PlayerGunsController>().AsSingle().NonLazy();
                sub.BindInterfacesAndSelfTo<PlayerGunsSkinsDevTool>().AsSingle().NonLazy();
            })
            .AsSingle()
            .NonLazy();
}
