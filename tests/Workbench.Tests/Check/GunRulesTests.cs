/*
 * Checks that every gun rule stays silent on the game's own guns and reports a fault brought into
 * them. A case pairs a rule with a factory for a faulty setup and the text the rule must give. The
 * theory receives only the case names, looks the rest up in the dictionary, and runs the rule
 * first on the shared setup and then on the faulty one. The helpers at the end build the faulty
 * setups as changed copies, so one shared setup serves all cases unaltered.
 */
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Levels;
using Cordon.Engine.Objects;
using Cordon.Workbench.Check;
using Cordon.Workbench.Tests.Autoplay;
using Tarvik.SkinSystem;

namespace Cordon.Workbench.Tests.Check;

// Its rules start a game of their own, and a starting game resets the statics of any other.
[Collection(OneGameAtATime.Name)]
public sealed class GunRulesTests
{
    /// <summary>
    /// Has to stay above the cases. Static fields are initialized in textual order, and the
    /// expected text of the player's hands case reads real.PlayerLayer while the dictionary is
    /// being built, so below it this field would not be set yet. The factories read it only when a
    /// case runs.
    /// </summary>
    private static readonly GunsSetup real = GunsSetup.Make();

    /// <summary>Each case: the rule, the game's guns with one fault brought in, and what the rule says.</summary>
    private static readonly Dictionary<
        string,
        (Func<GunsSetup, IEnumerable<string>> Rule, Func<GunsSetup> Broken, string Says)
    > cases = new()
    {
        ["hitscan bullet without speed"] = (
            GunSpeedsAboveZero.Problems,
            () => WithGun(Akm(bullet: b => b with { Speed = 0f })),
            "AKM: its bullet speed is 0"
        ),
        ["cast of no length"] = (
            GunDistancesAboveZero.Problems,
            () => WithGun(Akm(bullet: b => b with { RaycastDistance = 0f })),
            "AKM: its bullet reaches 0"
        ),
        ["grade that fires at speed 0"] = (
            GunMultipliersAboveZero.Problems,
            () => WithGun(Akm(grades: [Grade(), Grade() with { FireSpeedMult = 0f }])),
            "AKM: grade 1 fires at speed 0"
        ),
        ["reload speed that is not a number"] = (
            GunMultipliersAboveZero.Problems,
            () => WithGun(Akm(grades: [Grade() with { ReloadingSpeedMult = float.NaN }])),
            "AKM: grade 0 reloads at speed NaN"
        ),
        ["free upgrade"] = (
            GunPricesAboveZero.Problems,
            () => WithGun(Akm(grades: [Grade(), Grade() with { Price = 0 }])),
            "AKM: grade 1 costs 0"
        ),
        ["free gun nobody is given"] = (
            GunPricesAboveZero.Problems,
            () => WithGun(Akm(unlockPrice: 0)),
            "AKM: it unlocks for 0"
        ),
        ["grade with an empty magazine"] = (
            GunCountsAtLeastOne.Problems,
            () => WithGun(Akm(grades: [Grade(), Grade() with { MagazineSize = 0 }])),
            "AKM: grade 1 holds 0 rounds"
        ),
        ["shot of no pellets"] = (
            GunCountsAtLeastOne.Problems,
            () => WithGun(Akm(emit: e => e with { FractionsInShot = 0 })),
            "AKM: its shot is 0 pellets"
        ),
        ["damage on a layer the cast misses"] = (
            GunMasksSpareThePlayer.Problems,
            () => WithGun(Akm(bullet: b => b with { DamageMask = b.DamageMask.With(3) })),
            "AKM: its damage mask holds layers 3 that its hit mask lacks"
        ),
        ["bullets that stop at the player's hands"] = (
            GunMasksSpareThePlayer.Problems,
            () => WithGun(Akm(bullet: b => b with { HitMask = b.HitMask.With(real.PlayerLayer) })),
            $"AKM: its hit mask holds the player's layer {real.PlayerLayer}"
        ),
        ["sniper round that lands at once"] = (
            SniperGunsHitscanWithTravelTime.Problems,
            () =>
                WithGun(
                    Gun(
                        EWeaponId.HUNTING_RIFLE,
                        bullet: b => b with { ImmediatelyForFirstHit = true }
                    )
                ),
            "HUNTING_RIFLE: its first hit lands at once"
        ),
        ["sniper that flies bolts"] = (
            SniperGunsHitscanWithTravelTime.Problems,
            () => real with { BoltGuns = new HashSet<EWeaponId>([EWeaponId.M1A]) },
            "M1A: it flies bolts"
        ),
        ["bolt gun upgraded past its launch"] = (
            BoltsOutlastTheirLaunch.Problems,
            () =>
                WithGun(
                    Gun(
                        EWeaponId.CROSSBOW,
                        grades: [Grade(), Grade() with { FireSpeedMult = 6.5f }]
                    )
                ),
            "CROSSBOW: grade 1 fires every 0.092 s, within the bolt's 0.1 s launch"
        ),
        ["bolt that never leaves"] = (
            BoltsEndByTime.Problems,
            () => real with { Bolt = new Template("Bolt", () => new SceneObject("Bolt")) },
            "CROSSBOW: its bolt 'Bolt' never ends by time"
        ),
        ["bolt gun with no bolt"] = (
            BoltsEndByTime.Problems,
            () => real with { Bolt = null },
            "CROSSBOW: it flies bolts but has no bolt"
        ),
        ["gun sold in two catalogues"] = (
            SkinIdsUniqueAcrossCatalogues.Problems,
            () =>
                real with
                {
                    Catalogs = [.. real.Catalogs, Catalog("Extra", "M1A", Skin(EWeaponId.M1A))],
                },
            "skin 'M1A' stands 2 times, in Weapons_Sniper, Extra"
        ),
        ["strong gun listed first"] = (
            GunCataloguesAscendInStrength.Problems,
            () =>
                real with
                {
                    Catalogs =
                    [
                        Catalog(
                            GunsCatalogKeys.Weapons,
                            "M1911",
                            Skin(EWeaponId.HW_TOMMY_GUN),
                            Skin(EWeaponId.M1911, owned: true)
                        ),
                    ],
                },
            "Weapons: M1911 starts at power 100, below 300 of HW_TOMMY_GUN before it"
        ),
        ["default gun not owned"] = (
            DefaultGunsOwned.Problems,
            () =>
                real with
                {
                    Catalogs = [Catalog(GunsCatalogKeys.Weapons, "M1911", Skin(EWeaponId.M1911))],
                },
            "Weapons: its default gun 'M1911' is not owned from the start"
        ),
        ["gun on sale only in the repeat funnel"] = (
            guns => PowersInReachOfTheLocation.Problems(LevelsSetup.Make(), guns),
            () => WithGun(Gun(EWeaponId.HW_SHOTGUN_01, unlockLocation: 3)),
            "HW_SHOTGUN_01 goes on sale in location 3, past the main funnel's 3"
        ),
        ["gun no catalogue sells"] = (
            GunsSoldAndGraded.Problems,
            () =>
                real with
                {
                    Catalogs = [.. real.Catalogs.Where(c => c.Id != GunsCatalogKeys.Weapons)],
                },
            "AKM: no catalogue sells it"
        ),
        ["gun left off the upgrade sheet"] = (
            GunsSoldAndGraded.Problems,
            () => WithGun(Akm(grades: [])),
            "AKM: the upgrade sheet has no grades for it"
        ),
        ["first gun from nowhere"] = (
            DefaultGunsOwned.Problems,
            () => real with { FirstGun = "HUNTING_RIFLE" },
            "the first gun 'HUNTING_RIFLE' is not a gun of Weapons"
        ),
    };

    /// <summary>
    /// Hands out the keys alone. The delegates in the tuples are no use to a test runner that lists
    /// cases, while a plain string gives each case a readable name of its own.
    /// </summary>
    public static TheoryData<string> Cases => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_gun_rule_passes_the_games_guns_and_names_a_broken_one(string name)
    {
        // The name comes from the same dictionary, so the lookup cannot miss. Nothing faulty has
        // been built at this point, since the second part is still an uncalled factory.
        var (rule, broken, says) = cases[name];

        // The sound setup goes first, because a rule that complained about everything would
        // otherwise pass the check below.
        Assert.Empty(rule(real));
        // This looks for a whole element in the list of reports, not for a part of one, so the
        // expected text must match a report to the last character. Further reports beside it are
        // allowed, as one fault may break a rule in more than one place.
        Assert.Contains(says, rule(broken()));
    }

    /// <summary>
    /// A grade with nothing wrong in the four values set here; the rest keep the defaults of their
    /// type. Cases spoil one value using a with expression. A grade's place in the list is the
    /// number in the report: [Grade(), Grade() with { Price = 0 }] gives "grade 1 costs 0", while a
    /// spoiled grade standing alone is reported as grade 0.
    /// </summary>
    private static GunUpgradeConfig Grade() =>
        new()
        {
            Price = 100,
            Damage = 1f,
            MagazineSize = 30,
            Power = 100,
        };

    /// <summary>
    /// Passes its arguments on by position, so their order has to follow that of Gun. The unlock
    /// location is not offered here, and the gun therefore keeps its own.
    /// </summary>
    private static WeaponConfig Akm(
        Func<BulletConfig, BulletConfig>? bullet = null,
        Func<GunEmmitConfig, GunEmmitConfig>? emit = null,
        IReadOnlyList<GunUpgradeConfig>? grades = null,
        int? unlockPrice = null
    ) => Gun(EWeaponId.AKM, bullet, emit, grades, unlockPrice);

    /// <summary>The game's own gun with one part changed.</summary>
    private static WeaponConfig Gun(
        EWeaponId id,
        Func<BulletConfig, BulletConfig>? bullet = null,
        Func<GunEmmitConfig, GunEmmitConfig>? emit = null,
        IReadOnlyList<GunUpgradeConfig>? grades = null,
        int? unlockPrice = null,
        int? unlockLocation = null
    )
    {
        // The id must be one of the game's guns. The null check is waived here, so an id without a
        // configuration would fail at the first read below.
        var gun = real.Guns.GetGunConfig(id)!;
        // Builds a new configuration because the one just found belongs to the shared setup. Only
        // null means "keep the gun's own part": an unlock price of 0 is taken as given, and an
        // empty list of grades replaces the real ones, which is how the case of the gun left off
        // the upgrade sheet works. A part added to WeaponConfig has to be carried over here too,
        // or the changed guns would lose it.
        return new WeaponConfig
        {
            GunId = id,
            WeaponInfo = gun.WeaponInfo,
            AuthoredBulletConfig = (bullet ?? (b => b))(gun.AuthoredBulletConfig),
            AuthoredMagazineConfig = gun.AuthoredMagazineConfig,
            EmmitConfig = (emit ?? (e => e))(gun.EmmitConfig),
            AutoShootingConfig = gun.AutoShootingConfig,
            FOVConfig = gun.FOVConfig,
            UnlockConfig = new WeaponUnlockConfig(
                unlockPrice ?? gun.UnlockConfig.UnlockPrice,
                unlockLocation ?? gun.UnlockConfig.UnlockLocationNumber
            ),
            UpgradesConfigs = grades is null ? gun.UpgradesConfigs : new GunUpgradesConfigs(grades),
        };
    }

    // The first configuration of an id wins, so the broken one stands in for the game's.
    private static GunsSetup WithGun(WeaponConfig gun) =>
        real with
        {
            Guns = new GunsConfig
            {
                Configs = [gun, .. real.Guns.Configs.Where(c => c.GunId != gun.GunId)],
            },
        };

    /// <summary>
    /// The asset takes the gun's enum name, so a catalogue can name its default skin by the same
    /// text, such as "M1911". Skins are not owned unless asked for, and the case of the default gun
    /// that is not owned relies on that.
    /// </summary>
    private static WeaponSkin Skin(EWeaponId id, bool owned = false) =>
        new()
        {
            AssetName = id.ToString(),
            GunId = id,
            IsAvailableByDefault = owned,
        };

    /// <summary>
    /// Keeps the skins in the order given, which matters to the strength rule: HW_TOMMY_GUN with
    /// power 300 ahead of M1911 with 100 is reported as a fall. The id is also what the reports
    /// call the catalogue, as in "Weapons: its default gun 'M1911' is not owned from the start".
    /// </summary>
    private static DataAssetSkinCatalog Catalog(
        string id,
        string defaultSkin,
        params WeaponSkin[] skins
    ) =>
        new()
        {
            AssetName = id,
            DefaultSkin = defaultSkin,
            SkinsList = skins,
        };
}
