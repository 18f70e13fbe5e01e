/*
 * Checks that a weapon upgrade quest counts upgrades from guns whose controllers were made before
 * the quests started as well as from those made later. The pistol's controller is requested before
 * the rig exists and the rifle's after it, and each is then upgraded once.
 */
using _project.Economy.Upgrades;
using _project.Quests;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace Cordon.Game.Tests.Meta.Quests;

public sealed class GameRequirementsTests
{
    /// <summary>
    /// Nothing here asks for the behaviour by type, so NonLazy is what gets it created; otherwise
    /// no upgrade would be counted.
    /// </summary>
    private sealed class UpgradesModule : BaseQuestScriptableInstaller
    {
        public override void InstallBindings(Container container) =>
            container
                .BindInterfacesAndSelfTo<QuestRequirementWeaponUpgradeBehavior>()
                .AsSingle()
                .NonLazy();
    }

    /// <summary>
    /// Four upgrade steps with power 0, 10, 20 and 30, enough to leave room for the one upgrade
    /// each gun gets.
    /// </summary>
    private static WeaponConfig Gun(EWeaponId id) =>
        new()
        {
            GunId = id,
            AuthoredMagazineConfig = new GunMagazineConfig { MagazineSize = 8 },
            UpgradesConfigs = new GunUpgradesConfigs([
                .. Enumerable.Range(0, 4).Select(i => new GunUpgradeConfig { Power = 10 * i }),
            ]),
        };

    [Fact]
    public void Upgrades_of_the_starting_gun_count_as_well_as_those_of_guns_asked_for_later()
    {
        using var host = QuestsRig.Host(new DateTime(2026, 3, 4, 12, 0, 0));
        var guns = new GunsUpgradesController(
            new GunsConfig { Configs = [Gun(EWeaponId.M1911), Gun(EWeaponId.AKM)] },
            new GunsUpgradesData()
        );
        // The equipped gun's state is made while the scene sets up, before the quests start.
        var starting = guns.GetUpgradeController(EWeaponId.M1911)!;
        var quest = new QuestConfig
        {
            Id = "upgrade",
            RequirementsToComplete =
            [
                new QuestRequirementWeaponUpgradeData { TargetRepeatCount = 2 },
            ],
        };
        // The same guns object is bound into the quests' container, so the behaviour watches the
        // instance that the test upgrades.
        using var rig = new QuestsRig(
            [quest],
            before: c => c.BindInstance(guns),
            modules: [new UpgradesModule()]
        );

        // The target is 2 and each gun gives 1, so missing either gun leaves the quest short of
        // COMPLETED.
        starting.TryUpgrade("Soft", "inventory");
        guns.GetUpgradeController(EWeaponId.AKM)!.TryUpgrade("Soft", "inventory");

        Assert.Equal(EQuestState.COMPLETED, rig.Quest("upgrade").QuestState);
    }
}
