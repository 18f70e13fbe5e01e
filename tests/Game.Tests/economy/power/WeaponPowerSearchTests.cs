/*
 * Asks a PlayerWeaponPowerProvider which guns can reach a required power, for what balance and at
 * which location. Tests describe guns as short Gun records, and Provider turns them into configs,
 * skins and the controllers that the power provider reads. No upgrades are stored, so each gun
 * starts at its first level. Searches for owned, unowned or any guns run over the shared Armoury,
 * while the test for the closest gun brings its own list.
 */
using _project.Economy.Guns;
using _project.Economy.Power;
using _project.Economy.Upgrades;
using _project.Game;
using _project.Levels.Progression;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Game.Tests.Foundation;
using Tarvibase.RemoteConfigs;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Game.Tests.Economy.Power;

/// <summary>Which gun could reach a level's power, and at what price from the balance.</summary>
public sealed class WeaponPowerSearchTests
{
    public enum Search
    {
        Owned,
        NotOwned,
        Any,
    }

    /// <summary>
    /// Owned becomes the skin's default availability, and Levels lists price and power from the
    /// starting level upwards.
    /// </summary>
    private sealed record Gun(
        EWeaponId Id,
        bool Owned,
        int UnlockPrice,
        int UnlockLocation,
        params (int Price, int Power)[] Levels
    );

    // Each gun stands at its first level; a level's price is what reaching it costs.
    private static PlayerWeaponPowerProvider Provider(params Gun[] guns)
    {
        // Configs and skins are both made from the same list in the same order and are linked by
        // GunId, so the order written in a test is the order the search meets.
        var configs = guns.Select(g => new WeaponConfig
            {
                GunId = g.Id,
                UnlockConfig = new WeaponUnlockConfig(g.UnlockPrice, g.UnlockLocation),
                UpgradesConfigs = new GunUpgradesConfigs([
                    .. g.Levels.Select(l => new GunUpgradeConfig
                    {
                        Price = l.Price,
                        Power = l.Power,
                    }),
                ]),
            })
            .ToList();
        var skins = guns.Select(g => new WeaponSkin
            {
                AssetName = g.Id.ToString(),
                GunId = g.Id,
                IsAvailableByDefault = g.Owned,
            })
            .ToArray();
        var gunsConfig = new GunsConfig { Configs = configs };
        var system = new SkinSystem([
            new DataAssetSkinCatalog
            {
                // The first gun passed in is the default skin and therefore the one in hand, so
                // Provider needs at least one gun.
                AssetName = GunsCatalogKeys.Weapons,
                DefaultSkin = skins[0].Id,
                SkinsList = skins,
            },
        ]);
        var state = new SkinState(system, gunsConfig);
        var states = new RemoteConfigsStateProvider();
        var playerGuns = new PlayerGunsSkinsController(
            system,
            state,
            new WeaponsRemoteConfigs(
                new RemoteConfigStorageManager(
                    WeaponsRemoteConfigs.RemoteConfigsKeys.Id,
                    new RemoteConfigsStorage(),
                    states
                )
            ),
            new ProgressionLevelsSystem(new GameTypeController(), [])
        );
        return new PlayerWeaponPowerProvider(
            system,
            new GunsUpgradesController(gunsConfig, new GunsUpgradesData()),
            state,
            playerGuns
        );
    }

    /// <summary>
    /// At location 0, power 50 can come from MP5 for its 250 upgrade or from AKM for its 500
    /// unlock. AKM reaches 80 for 500 + 300 = 800. F1 has 200 at once for 100, but only from
    /// location 2 on.
    /// </summary>
    private static readonly Gun[] Armoury =
    [
        new(EWeaponId.M1911, true, 0, 0, (0, 20)),
        new(EWeaponId.MP5, true, 0, 0, (0, 45), (250, 55)),
        new(EWeaponId.AKM, false, 500, 0, (0, 60), (300, 80)),
        new(EWeaponId.F1, false, 100, 2, (0, 200)),
    ];

    /// <summary>
    /// The pairs 500/499 and 800/799 fix that a balance equal to the full cost is enough. For any
    /// gun at power 50, a balance of 249 fails: MP5 needs 250, AKM 500, and F1, though cheap
    /// enough, is locked at location 0. Power 40 costs nothing, as MP5 already has 45.
    /// </summary>
    [Theory]
    [InlineData(Search.Owned, 50, 0, 300, true)]
    [InlineData(Search.Owned, 50, 0, 200, false)]
    [InlineData(Search.NotOwned, 50, 0, 500, true)]
    [InlineData(Search.NotOwned, 50, 0, 499, false)]
    [InlineData(Search.NotOwned, 70, 0, 800, true)]
    [InlineData(Search.NotOwned, 70, 0, 799, false)]
    [InlineData(Search.NotOwned, 100, 1, 10000, false)]
    [InlineData(Search.NotOwned, 100, 2, 100, true)]
    [InlineData(Search.Any, 40, 0, 0, true)]
    [InlineData(Search.Any, 50, 0, 249, false)]
    public void A_gun_is_ready_and_affordable_when_the_balance_covers_its_unlock_and_every_level_up_to_the_power(
        Search search,
        int requiredPower,
        int location,
        float balance,
        bool found
    )
    {
        using var host = GameHost.Start();
        var provider = Provider(Armoury);

        var result = search switch
        {
            Search.Owned => provider.TryGetReadyAffordableAvailableWeapon(
                EGameType.Campaign,
                requiredPower,
                location,
                balance
            ),
            Search.NotOwned => provider.TryGetReadyAffordableNotAvailableWeapon(
                EGameType.Campaign,
                requiredPower,
                location,
                balance
            ),
            _ => provider.TryGetAnyReadyAffordableWeapon(
                EGameType.Campaign,
                requiredPower,
                location,
                balance
            ),
        };

        Assert.Equal(found, result);
    }

    [Fact]
    public void The_best_owned_power_counts_current_levels_and_the_game_type_best_counts_every_gun_at_its_top()
    {
        using var host = GameHost.Start();
        var provider = Provider(Armoury);

        // 45 is MP5 at its current level, not the 55 it could reach.
        Assert.Equal(45, provider.GetCurrentAvailableMaxWeaponPower(EGameType.Campaign));
        // 200 comes from F1, which is not owned, so ownership and unlock location do not limit
        // this maximum.
        Assert.Equal(200, provider.GetGameTypeMaxWeaponPower(EGameType.Campaign));
        // 20 is M1911, the first gun in the list and so the one in hand, although MP5 is stronger.
        Assert.Equal(20, provider.GetCurrentWeaponPower(EGameType.Campaign));
    }

    [Theory]
    [InlineData(false, EWeaponId.AKM)]
    [InlineData(true, EWeaponId.F1)]
    public void The_closest_ready_gun_needs_the_fewest_levels_and_a_tie_goes_to_the_first_in_the_list(
        bool withOneReadyAtOnce,
        EWeaponId expected
    )
    {
        using var host = GameHost.Start();
        // Without F1, AKM and MP5 are both one level short of 50 and AKM wins by standing first.
        // With F1 owned, it needs no level at all and wins despite standing last. M1911 can never
        // qualify, because it ends at 10.
        Gun[] guns =
        [
            new(EWeaponId.M1911, true, 0, 0, (0, 10)),
            new(EWeaponId.AKM, true, 0, 0, (0, 10), (0, 50)),
            new(EWeaponId.MP5, true, 0, 0, (0, 10), (0, 50)),
            new(EWeaponId.F1, withOneReadyAtOnce, 0, 0, (0, 50)),
        ];
        var provider = Provider(guns);

        Assert.True(provider.TryGetAvailableReadyWeapon(EGameType.Campaign, 50, 0, out var ready));
        Assert.Equal(expected, ((WeaponSkin)ready!).GunId);
    }
}
