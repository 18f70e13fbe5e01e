using _project.AppConfigs;
using _project.Economy.Upgrades.Sheets;
using _project.Startup;
using _project.Weapons.Configs;
using Cordon.Content.Guns;
using Cordon.Content.Tuning;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvibase.Sheets;

namespace Cordon.Content.Scenes;

/// <summary>
/// Stays loaded for the whole run: the loading and main scenes take it as their parent, so they
/// share what it binds, and it says when the balance sheets are applied.
/// </summary>
public static class AppConfigsScene
{
    public const string Name = "AppConfigs";

    public static SceneDefinition Definition { get; } = new(Name, SceneIndices.AppConfigs, Build);

    public static WeaponsCsvSheetsParser WeaponSheets { get; } =
        new() { Id = "weapons", Pages = BalancePages.All };

    public static CsvSheetsParsingScriptableInstaller Sheets { get; } =
        new() { Parsers = [WeaponSheets] };

    private static void Build(Scene scene) =>
        new SceneObject("SceneContext").Add(
            new SceneContext
            {
                Installers =
                [
                    new CommonScenesInstaller(),
                    // Bound here so the weapon sheets reach the guns before the main scene reads them.
                    new WeaponsConfigsScriptableInstaller(GunConfigs.Create()),
                    Sheets,
                    new AppConfigsSceneScriptableInstaller(),
                ],
            }
        );
}
