/*
 * Follows a gun to its last upgrade and watches the burst effect on the grade widget. Make wires a
 * gun, its upgrade controller and the widget together under a canvas; the test then upgrades
 * through that controller and steps frames, reading the effect object's active flag. The services
 * host has to exist before Make is called.
 */
using _project.Economy.Inventory;
using _project.Economy.Upgrades;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Views;
using Cordon.Engine.UI;

namespace Cordon.Game.Tests.Economy.Inventory;

/// <summary>The grade's medal bursts as the gun reaches its last upgrade, and only then.</summary>
public sealed class GradeBurstTests
{
    private static (GunUpgradesController, UIGradesProgressGunUpgradeWidget) Make()
    {
        // Three levels with powers 10, 20 and 30, so the second upgrade is the one that reaches
        // the end.
        var gun = new WeaponConfig
        {
            GunId = EWeaponId.AKM,
            UpgradesConfigs = new GunUpgradesConfigs([
                .. Enumerable
                    .Range(0, 3)
                    .Select(i => new GunUpgradeConfig { Power = 10 * (i + 1) }),
            ]),
        };
        var guns = new GunsUpgradesController(
            new GunsConfig { Configs = [gun] },
            new GunsUpgradesData()
        );
        var canvas = RectTransform.Create("Canvas");
        canvas.Add(new Canvas());
        var root = (RectTransform)RectTransform.Create("Grade", canvas.Transform).Transform;
        var lit = (RectTransform)RectTransform.Create("Lit", root).Transform;
        var effect = (RectTransform)RectTransform.Create("Burst", root).Transform;
        var particles = effect.Owner.Add(new UIParticles());
        particles.AddBurst(new ParticleBurst(0, 4));
        // Starts inactive, so ActiveSelf becomes true only when the widget plays the burst.
        effect.Owner.SetActive(false);
        var widget = root.Owner.Add(
            new UIGradesProgressGunUpgradeWidget
            {
                ItemsParent = root,
                ItemTemplate = GunProgressBlocks.GradeTemplate,
                MaskSlider = root.Owner.Add(new Slider { FillRect = lit }),
                EffectTransform = effect,
                EffectParticleSystem = particles,
            }
        );
        var info = root.Owner.Add(new UIGunUpgradeInfoView { Widgets = [widget] });
        // Construct hands over the controllers before ChangeGun picks one by id; only then does
        // the widget have a gun to follow.
        info.Construct(guns);
        info.ChangeGun(EWeaponId.AKM, isAvailable: true, isEquipped: true);
        // Taken from the same GunsUpgradesController as the view's, so that an upgrade made by the
        // test reaches the widget.
        return (guns.GetUpgradeController(EWeaponId.AKM)!, widget);
    }

    [Fact]
    public void The_last_upgrade_bursts_on_the_medal_after_the_delay_and_the_burst_hides_when_done()
    {
        using var services = new ServicesHost();
        var (gun, widget) = Make();
        var effect = widget.EffectTransform!.Owner;

        Assert.True(gun.TryUpgrade("Soft", "inventory"));
        // Thirty frames are more than the twenty in which the last upgrade bursts below, so a
        // burst here could not merely be late.
        services.Host.RunFrames(30);
        Assert.False(effect.ActiveSelf);

        Assert.True(gun.TryUpgrade("Soft", "inventory"));
        // Still hidden after ten frames and playing after twenty, so the delay ends somewhere
        // between. Changing its length may call for other counts here.
        services.Host.RunFrames(10);
        Assert.False(effect.ActiveSelf);
        services.Host.RunFrames(10);
        Assert.True(effect.ActiveSelf);
        Assert.True(widget.EffectParticleSystem!.AliveCount > 0);

        // Long enough for the particles to die out, after which the widget must switch the effect
        // object off again.
        services.Host.RunFrames(120);
        Assert.False(effect.ActiveSelf);
        // Three upgrade levels still make one grade, so the only index is 0.
        Assert.Single(widget.Grades);
        Assert.Equal(0, widget.CurrentGradeIndex);
    }
}
