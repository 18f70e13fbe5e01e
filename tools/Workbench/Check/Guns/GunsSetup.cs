using System.Globalization;
using _project.Economy.Guns;
using _project.Economy.Upgrades.Sheets;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Guns;
using Cordon.Content.Tuning;
using Tarvibase.Sheets;
using Tarvik.SkinsSystem;

namespace Cordon.Workbench.Check;

/// <summary>
/// The guns as a level plays them: every configuration with the weapon sheets applied, the
/// catalogues that sell them, the first gun a new player is given and the guns that fly bolts.
/// </summary>
public sealed record GunsSetup(
    GunsConfig Guns,
    IReadOnlyList<Catalog> Catalogs,
    string FirstGun,
    IReadOnlySet<EWeaponId> BoltGuns
)
{
    /// <summary>The layer the player's hands and gun are built on: no bullet may stop there.</summary>
    public int PlayerLayer { get; init; } = Content.Player.ActorTemplate.HeldLayer;

    /// <summary>How long after the trigger a bolt leaves: a shot within it cancels the bolt.</summary>
    public float BoltLaunchDelay { get; init; } =
        new _project.Weapons.Launchers.ProjectileWeaponLauncher().AfterLaunchDisablingDelay;

    /// <summary>What the bolt guns loose: the game's own bolt, unseen, as the check never draws it.</summary>
    public Cordon.Engine.Objects.Template? Bolt { get; init; } = BoltTemplate.Create(null);

    private static readonly Lazy<GunsSetup> real = new(Make);

    /// <summary>The game's own guns, made once for all the gun rules.</summary>
    public static GunsSetup Real => real.Value;

    public static GunsSetup Make() =>
        new(
            WithSheets(GunConfigs.Create()),
            GunSkins.Catalogs(),
            FirstGunDefault(),
            new HashSet<EWeaponId>(
                GunCatalogue.All.Where(GunConfigs.FliesBolts).Select(design => design.Id)
            )
        );

    /// <summary>A gun's grades in order; a gun without a table plays its single authored grade.</summary>
    public static IReadOnlyList<GunUpgradeConfig> Grades(WeaponConfig gun) =>
        gun.UpgradesConfigs.GradeConfig.Upgrades is { Count: > 0 } upgrades
            ? upgrades
            :
            [
                new GunUpgradeConfig
                {
                    Damage = gun.AuthoredBulletConfig.Damage,
                    MagazineSize = gun.AuthoredMagazineConfig.MagazineSize,
                    FireSpeedMult = gun.AuthoredShootingConfig.FireSpeedMult,
                    ReloadingSpeedMult = gun.AuthoredReloadingConfig.ReloadingSpeedMult,
                },
            ];

    public IEnumerable<WeaponSkin> Skins =>
        Catalogs.SelectMany(catalog => catalog.Skins).OfType<WeaponSkin>();

    /// <summary>The sheets exactly as the game reads them at start, from a folder of their pages.</summary>
    private static GunsConfig WithSheets(GunsConfig guns)
    {
        var folder = Directory.CreateTempSubdirectory("sheets-");
        try
        {
            foreach (var page in BalancePages.All)
                File.WriteAllText(
                    Path.Combine(folder.FullName, page.PageId + ".csv"),
                    BalancePages.Csv(page)
                );
            var logger = new ThrowingSheetsLogger();
            var converter = CsvSheetsConverter
                .Open(folder.FullName, CultureInfo.InvariantCulture, logger)
                .GetAwaiter()
                .GetResult();
            var container = new WeaponsSheetContainer { Logger = logger };
            converter.ReadInto(container);
            new WeaponsCsvSheetsParsingProcessor(guns)
                .TryProcess(container)
                .GetAwaiter()
                .GetResult();
            return guns;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string FirstGunDefault() =>
        RemoteDefaults
            .Consumer(WeaponsRemoteConfigs.RemoteConfigsKeys.Id)
            .Default.GetString(WeaponsRemoteConfigs.RemoteConfigsKeys.weapons_first, "")
        ?? "";

    // A page the game cannot read is not a gun to judge: stop the check there.
    private sealed class ThrowingSheetsLogger : ISheetsLogger
    {
        public void Info(string message) { }

        public void Warning(string message) => throw new InvalidOperationException(message);

        public void Error(string message) => throw new InvalidOperationException(message);
    }
}
