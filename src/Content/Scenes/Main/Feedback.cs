using _project.Damage;
using _project.Damage.Detectors;
using _project.Game.Badges;
using _project.Game.DamageValues;
using _project.Game.PostEffects;
using _project.Game.Shadows;
using _project.Player.Actor;
using Cordon.Content.Guns;
using Cordon.Content.Views;
using Cordon.Content.Views.Feedback;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// What a fight feels like beyond the HUD: floating damage numbers, kill badges, blob shadows
/// under the figures and the switches of the optional rendering effects.
/// </summary>
public static class Feedback
{
    /// <summary>Shots on a zombie's parts add up to one number a shot.</summary>
    public static DamageValueSummarizeConfig Summarize { get; } =
        new()
        {
            Summarize = true,
            Rules =
            [
                new SummarizeRule(
                    LayerMask.Of(GunConfigs.DedidiLayer),
                    EDamageType.Raycast | EDamageType.Projectile
                ),
            ],
        };

    public static DamageValuesInstaller.Config DamageValues { get; } =
        new(
            DamageNumberViews.Layer,
            DamageNumberViews.Number,
            GunConfigs.DamageMask,
            DamageNumberViews.ViewConfig,
            DamageNumberViews.Explosion,
            Summarize
        );

    public static BadgesConfig Badges { get; } =
        new() { BadgesView = BadgeViews.View, IsEnabled = true };

    /// <summary>After the HUD, whose fight services the numbers and badges listen to.</summary>
    public static void Add(SceneContext context) =>
        context.AddInstallers([
            new PostEffectsInstaller(),
            new ShadowsControllerMonoInstaller(ShadowViews.Configs),
            new FightFeedbackInstaller(),
        ]);

    private sealed class FightFeedbackInstaller : IInstaller
    {
        public void Install(Container container)
        {
            if (
                !container.HasBinding<DamageApplier>()
                || !container.HasBinding<IGameController>()
                || !container.HasBinding<PlayerSpawner>()
            )
            {
                Log.Warning(
                    "Feedback->Install: the main scene binds no damage, run or player, so it has no damage numbers or badges"
                );
                return;
            }
            FeedbackTexts.Load(Runtime.Current);
            container.Install(new DamageValuesInstaller(DamageValues));
            container.Install(new BadgesInstaller(Badges));
        }
    }
}
