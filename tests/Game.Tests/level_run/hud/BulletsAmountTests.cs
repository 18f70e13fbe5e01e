/*
 * Checks the HUD's round counter against the clip of a real gun. Stage builds an actor stage with
 * a gun of the given magazine size, hangs a counter object with a text on its canvas, connects the
 * view to the spawner and starts the level. The tests then fire, reload, and compare the text with
 * the clip.
 */
using _project.Game.Hud;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Guns;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Player.Actor;
using Cordon.Game.Tests.Player.Weapons;

namespace Cordon.Game.Tests.LevelRun.Hud;

/// <summary>The HUD's round count over the real actor with a real gun already in hand.</summary>
public sealed class BulletsAmountTests
{
    private static (
        ActorStage Stage,
        UIBulletsAmountView View,
        SceneObject Counter,
        Text Amount
    ) Stage(int magazine)
    {
        var stage = new ActorStage(
            GunRange.Config(
                EWeaponId.AKM,
                EWeaponEmitType.FullAuto,
                magazine: magazine,
                fireDuration: 0.1f
            ),
            GunCatalogue.Akm
        );
        var counter = RectTransform.Create("AmmoCount", stage.Canvas.Transform);
        var amount = counter.Add(new Text { RaycastTarget = false });
        var view = stage.Canvas.Add(
            new UIBulletsAmountView { Counter = counter, AmountText = amount }
        );
        view.Construct(stage.Spawner);
        stage.StartLevel();
        return (stage, view, counter, amount);
    }

    [Fact]
    public void The_count_starts_at_the_held_clip_and_follows_shots_and_the_reload()
    {
        var (stage, _, counter, amount) = Stage(30);
        // The stage arrives inside a tuple, so this extra variable is what gets it disposed when
        // the test ends.
        using var _ = stage;
        var clip = stage.Gun.Clip;
        Assert.True(counter.ActiveSelf);
        Assert.Equal("30", amount.Value);

        stage.Press();
        // The limit is not an exact stop: the gun may fire again before the release, so the text
        // is compared with the clip's real count and not with 25.
        Assert.True(stage.Host.RunUntil(() => clip.CurrentAmmoCount <= 25, 600));
        stage.Release();
        Assert.Equal(clip.CurrentAmmoCount.ToString(), amount.Value);

        clip.TryReload();
        Assert.True(stage.Host.RunUntil(() => clip.CurrentAmmoCount == 30, 600));
        Assert.Equal("30", amount.Value);
    }

    [Fact]
    public void A_single_round_gun_shows_no_count()
    {
        // A magazine of one is the case in which the view hides the whole counter object.
        var (stage, _, counter, _) = Stage(1);
        using var _ = stage;

        Assert.False(counter.ActiveSelf);
    }
}
