/*
 * Checks the kill badges with detectors that listen to a test world's damage applier. The first
 * test wires detectors, controller and view together and follows which badge is visible. The
 * second leaves out the view and collects the counts that the multi-kill detector reports. Hits
 * are applied directly, and a frame is run before the outcome is read.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Detectors;
using _project.Game.Badges;
using Cordon.Content.Enemies;
using Cordon.Content.Views;
using Cordon.Content.Views.Feedback;
using Cordon.Game.Tests.Player.DamageModel;
using Tarvibase.RemoteConfigs;
using MainHud = Cordon.Content.Scenes.Main.Hud;

namespace Cordon.Game.Tests.LevelRun.Badges;

public sealed class BadgesTests
{
    [Fact]
    public void A_head_shot_replaces_the_multi_kill_badge_with_its_own_which_switches_off_when_its_animation_ends()
    {
        using var world = new DamageWorld();
        FeedbackTexts.Load(world.Host.Runtime);
        var activator = new BadgesActivator(
            null,
            new RemoteConfigsStateProvider(),
            new BadgesConfig { BadgesView = BadgeViews.View, IsEnabled = true }
        );
        using var heads = new DedidiHeadshotDetector(world.Applier, activator);
        using var multi = new MultikillDetector(world.Applier, activator, new());
        var view = BadgeViews.View.Instantiate().GetComponent<UIBadgesView>()!;
        using var controller = new BadgesController(view, heads, multi, activator);
        // The activator is initialized first because the detectors and the controller were all
        // built on it.
        activator.Initialize();
        heads.Initialize();
        multi.Initialize();
        controller.Initialize();
        // Shown directly, without kills, so that a multi-kill badge is already up when the head
        // shot arrives.
        controller.ShowMultikillBadge(3);
        Assert.True(view.MultikillBadge.IsVisible);
        Assert.EndsWith("x3", view.MultikillBadge.BadgeText.Value);

        var head = Part.OnZombie("Head", Vector3.Zero, head: true);
        for (var i = 0; i < 10; i++)
            world.Applier.TryHit(head, DamageWorld.Hit(1f), false);
        world.Host.RunFrames(1);

        Assert.True(view.HeadshotBadge.IsVisible);
        Assert.False(view.MultikillBadge.IsVisible);
        // Turns the animation's seconds into frames at 60 a second, with ten to spare: a length of
        // 1.5 would give 100 frames.
        world.Host.RunFrames((int)(BadgeViews.Length * 60f) + 10);
        Assert.False(view.HeadshotBadge.IsVisible);
    }

    /// <summary>
    /// The expected array lists every report. Two counted kills in one frame give a single 2, not a
    /// 1 and then a 2; when the second kill is a DedidiHit, one counted kill remains and nothing is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(EDamageType.Raycast, EDamageType.Explosion, new[] { 2 })]
    [InlineData(EDamageType.Projectile, EDamageType.Projectile, new[] { 2 })]
    [InlineData(EDamageType.Raycast, EDamageType.DedidiHit, new int[0])]
    public void The_main_scenes_multi_kill_counts_zombies_the_players_shots_and_blasts_kill_together(
        EDamageType first,
        EDamageType second,
        int[] expected
    )
    {
        using var world = new DamageWorld();
        var activator = new BadgesActivator(
            null,
            new RemoteConfigsStateProvider(),
            new BadgesConfig { BadgesView = BadgeViews.View, IsEnabled = true }
        );
        activator.Initialize();
        // Takes its settings from the main scene's content, not from defaults, so a change there
        // can fail this test.
        using var multi = new MultikillDetector(
            world.Applier,
            activator,
            MainHud.Gameplay.DamageInstallerConfig.MultikillDetectorConfig
        );
        multi.Initialize();
        var counts = new List<int>();
        multi.Detected += counts.Add;
        var a = Part.OnZombie("A", Vector3.Zero, layer: EnemyLayers.Enemy);
        var b = Part.OnZombie("B", Vector3.One, layer: EnemyLayers.Enemy);

        world.Applier.TryHit(a, DamageWorld.Hit(100f, type: first), false);
        world.Applier.TryHit(b, DamageWorld.Hit(100f, type: second), false);
        world.Host.RunFrames(1);
        // Called by hand, since the detector is built here outside any container that would tick
        // it.
        multi.LateTick();

        Assert.Equal(expected, counts);
    }
}
