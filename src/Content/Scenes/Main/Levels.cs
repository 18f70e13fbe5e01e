using _project.Game;
using _project.Levels.Installers;
using Cordon.Content.Levels;
using Cordon.Engine.Injection;

namespace Cordon.Content.Scenes.Main;

/// <summary>The level model of the main scene: locations, progression, strategies, power and rewards.</summary>
public static class Levels
{
    public static void Add(SceneContext context)
    {
        var street = Locations.Street();
        context.AddInstallers([
            new LevelsConfigsScriptableInstaller(
                new() { Locations = [street] },
                LevelsCatalogue.Container(),
                Locations.Funnels(street)
            ),
            new GameTypeModuleInstaller(LevelsTuning.GameTypeSetter()),
            new LevelsMonoInstaller(
                new()
                {
                    LocationMapConfigsContainer = Locations.Maps(),
                    // The campaign first: the raid's providers are built on its strategy and rewards.
                    ModulesInstallers =
                    [
                        new CampaignLevelsModuleInstaller(LevelsTuning.Campaign()),
                        new RaidLevelsModuleInstaller(LevelsTuning.Raid()),
                        new SniperLevelsModuleInstaller(LevelsTuning.Sniper()),
                        new LevelRewardsModuleInstaller(LevelsTuning.Rewards()),
                        new LevelPowersModuleInstaller(),
                    ],
                }
            ),
        ]);
    }
}
