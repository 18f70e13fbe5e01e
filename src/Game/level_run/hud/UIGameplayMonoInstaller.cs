using _project.Enemies.HudTargets;
using _project.Game.Crosshair;
using _project.Game.SniperTutorial;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Game.Hud;

/// <summary>
/// Makes the HUD from its template and binds each of its views by their interfaces and their own
/// type, so the player's controls, the run and the markers find the one on screen.
/// </summary>
/// <remarks>
/// One template holds every view: a canvas fills the screen only at the top of its tree, and the
/// HUD's parts show and hide together with its frame.
/// </remarks>
public sealed class UIGameplayMonoInstaller(Template hudTemplate) : IInstaller
{
    public void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<UIGameplayView>()
            .FromMethod(c =>
                c.InstantiateTemplate(hudTemplate)
                    .GetComponentInChildren<UIGameplayView>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"UIGameplayMonoInstaller->Install: the template '{hudTemplate.Name}' has no UIGameplayView"
                )
            )
            .AsSingle()
            .NonLazy();
        BindView<UIGameShootingInfoView>(container);
        BindView<UIPlayerDamageIndicatorView>(container);
        BindView<UIGameWeaponView>(container);
        BindView<UIGameCrosshairView>(container);
        BindView<UIGameSniperView>(container);
        BindView<UICheckpointEnemiesCounter>(container);
        BindView<UILevelProgressView>(container);
        BindView<UIEnemiesHudTargetsContainer>(container);
        container.BindInterfacesAndSelfTo<UILevelModeViewsController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<SniperTutorialAnalyticsHandler>().AsSingle().NonLazy();
    }

    private static void BindView<T>(Container container)
        where T : Component =>
        container
            .BindInterfacesAndSelfTo<T>()
            .FromMethod(c =>
                c.Resolve<UIGameplayView>()
                    .Transform.Root.Owner.GetComponentInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"UIGameplayMonoInstaller->Install: the HUD has no {typeof(T).Name}"
                )
            )
            .AsSingle()
            .NonLazy();
}
