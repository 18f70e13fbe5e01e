/*
 * Checks when a gun asks for the player's attention, using the real skin state, currency and
 * upgrade services. Bind installs those services into a levels world with two guns, the test puts
 * the rifle into the state a case describes, and IsNeedToAlert gives the answer. The player stays
 * at the first location throughout, so only the rifle's unlock location decides whether it is
 * within reach.
 */
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Cordon.Game.Tests.Levels;
using Tarvik.Currency;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Game.Tests.Economy.Inventory;

/// <summary>When a gun earns the "new" badge, at the first location, over the real skins and upgrades.</summary>
public sealed class SkinBadgeTests
{
    /// <summary>
    /// The pistol is owned from the start and is the catalogue's default, which leaves the rifle
    /// free to begin locked and unequipped.
    /// </summary>
    private static readonly WeaponSkin Pistol = Gun(EWeaponId.M1911, owned: true);
    private static readonly WeaponSkin Rifle = Gun(EWeaponId.AKM);

    private static WeaponSkin Gun(EWeaponId id, bool owned = false) =>
        new()
        {
            AssetName = id.ToString(),
            GunId = id,
            IsAvailableByDefault = owned,
        };

    /// <summary>
    /// Unlocking costs 500 and the only paid upgrade costs 200. The table tests either side of both
    /// prices: 499 and 500, then 199 and 200.
    /// </summary>
    private static WeaponConfig Config(EWeaponId id, int location) =>
        new()
        {
            GunId = id,
            UnlockConfig = new WeaponUnlockConfig(500, location),
            UpgradesConfigs = new GunUpgradesConfigs([
                new() { Power = 10 },
                new() { Price = 200, Power = 20 },
            ]),
        };

    /// <summary>
    /// An unseen gun is badged even with no money; once seen, it needs an affordable step. The row
    /// with a gun owned but not current stays unbadged at 9999, so upgrades count for the equipped
    /// gun only.
    /// </summary>
    [Theory]
    // A gun of a later location never asks for a look.
    [InlineData(1, false, false, false, 9999, false)]
    [InlineData(0, false, false, false, 0, true)]
    [InlineData(0, false, true, false, 499, false)]
    [InlineData(0, false, true, false, 500, true)]
    [InlineData(0, true, true, false, 9999, false)]
    [InlineData(0, true, true, true, 199, false)]
    [InlineData(0, true, true, true, 200, true)]
    public void A_gun_is_badged_while_unseen_or_while_its_next_step_is_affordable(
        int unlockLocation,
        bool owned,
        bool seen,
        bool current,
        float balance,
        bool badged
    )
    {
        using var services = new ServicesHost();
        using var world = new LevelsWorld(w => Bind(w.Container, unlockLocation));
        var state = world.Container.Resolve<SkinState>();
        world
            .Container.Resolve<CurrenciesController>()
            .GetCurrency("Soft", true)!
            .Set(balance, false);
        // The state is built up in the order a player reaches it, with ownership set before the
        // gun is made current.
        if (owned)
            state.SetAvailable(Rifle, true, "DEV");
        if (seen)
            state.SetSeen(Rifle, true);
        if (current)
            state.SetCurrent(Rifle, true, force: false);

        // Asks for the state directly, so the result depends on the services and not on any badge
        // being drawn.
        Assert.Equal(
            badged,
            world.Container.Resolve<SkinsAlertActiveStates>().IsNeedToAlert(Rifle)
        );
    }

    private static void Bind(Container container, int unlockLocation)
    {
        // The currency is kept out of stored preferences, so a balance set by one case does not
        // carry over to another.
        container.Install(
            new CurrenciesMonoInstaller(
                new CurrenciesConfig
                {
                    Configs = [new CurrencyConfig { Type = "Soft", IsEnablePrefsStore = false }],
                }
            )
        );
        container.BindInstance(
            new GunsConfig
            {
                Configs = [Config(EWeaponId.M1911, 0), Config(EWeaponId.AKM, unlockLocation)],
            }
        );
        container.Install(
            new SkinsMonoInstaller([
                new DataAssetSkinCatalog
                {
                    // The default is named by id, so it has to match a skin in the list beside it.
                    AssetName = "Weapons",
                    DefaultSkin = Pistol.Id,
                    SkinsList = [Pistol, Rifle],
                },
            ])
        );
        container.BindInterfacesAndSelfTo<GunsUpgradesController>().AsSingle();
        container.Bind<GunsUpgradesData>().AsTransient();
        container.BindInterfacesAndSelfTo<SkinsAlertActiveStates>().AsSingle().NonLazy();
    }
}
