using _project.Damage;
using _project.Damage.Detectors;
using _project.Enemies.HudTargets;
using _project.Game.Environment;
using _project.Game.Gameplay;
using _project.Game.Hud;
using _project.Player.Actor;
using _project.Player.HealthRules;
using Cordon.Content.Enemies;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;
using Tarvik.DevicePower;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// The fight's services and its HUD in the main scene: damage, projectiles and explosions, each
/// level's look, the HUD with its buttons, crosshair and markers, and the pause view.
/// </summary>
public static class Hud
{
    /// <summary>
    /// Multi-kills count zombies that the player's shots and the blasts they set off kill while
    /// still on the living enemies' layer: a barrel that takes out a knot of them is the classic.
    /// </summary>
    public static GameplayMonoInstaller.Config Gameplay { get; } =
        new(
            new DamageInstallerConfig
            {
                MultikillDetectorConfig = new()
                {
                    ImportantMask = LayerMask.Of(EnemyLayers.Enemy),
                    ImportantDamageType =
                        EDamageType.Raycast | EDamageType.Projectile | EDamageType.Explosion,
                },
            },
            new PlayerDamageableConfig()
        );

    // Places bring their own sun and the actor its own post volume; fog costs next to nothing here.
    public static LevelEnvironmentConfigApplierInstaller.Config Environment { get; } =
        new(null, null, EDevicePower.LOW);

    /// <summary>After the levels, the run and the player: the HUD follows all three.</summary>
    public static void Add(SceneContext context) => context.AddInstallers([new HudInstaller()]);

    private sealed class HudInstaller : IInstaller
    {
        public void Install(Container container)
        {
            container.Install(new GameplayMonoInstaller(Gameplay));
            container.Install(new LevelEnvironmentConfigApplierInstaller(Environment));
            // The HUD's views follow the run and the actor; a scene without them has no HUD.
            if (!container.HasBinding<IGameController>() || !container.HasBinding<PlayerSpawner>())
            {
                Log.Warning(
                    "Hud->Install: the main scene binds no run or no player, so it has no HUD"
                );
                return;
            }
            HudTexts.Load(Runtime.Current);
            container.Install(new UIGameplayMonoInstaller(HudView.Template));
            container.Install(new EnemiesHudTargetsMonoInstaller(EnemyMarkerView.Config));
            container
                .Bind<UIView>()
                .WithId(PauseView.Template.Name)
                .FromMethod(c =>
                    c.InstantiateTemplate(PauseView.Template).GetComponentInChildren<UIView>(true)!
                )
                .AsSingle()
                .NonLazy();
        }
    }
}
