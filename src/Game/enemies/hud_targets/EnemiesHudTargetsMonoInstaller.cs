using Cordon.Engine.Injection;

namespace _project.Enemies.HudTargets;

/// <summary>Binds the enemy markers; their container view comes with the HUD.</summary>
public sealed class EnemiesHudTargetsMonoInstaller(EnemiesHudsTargetsConfig config) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<EnemiesHudTargetsSystem>()
            .AsSingle()
            .WithArguments(config)
            .NonLazy();
}
