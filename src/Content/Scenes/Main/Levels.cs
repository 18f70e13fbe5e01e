using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Installers;
using Cordon.Content.Levels;
using Cordon.Content.Startup;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Content.Scenes.Main;

/// <summary>The level model of the main scene: locations, progression, strategies, power and rewards.</summary>
public static class Levels
{
    /// <param name="devLocation">The developer location switch; off unless a host asks for it.</param>
    public static void Add(SceneContext context, DevLocationConfigs? devLocation = null)
    {
        CampaignLevels.Register(Runtime.Current!, LevelCast.Zombies);
        var setup = LevelsSetupAhead.Take();
        context.AddInstallers([
            new LevelsConfigsScriptableInstaller(setup.Locations, setup.Levels, setup.Funnels),
            new LevelsMonoInstaller(
                new()
                {
                    LocationMapConfigsContainer = setup.Maps,
                    DevLocationConfigs = devLocation ?? new(),
                    // The campaign first: the raid's providers are built on its strategy and rewards.
                    ModulesInstallers =
                    [
                        new CampaignLevelsModuleInstaller(setup.Campaign),
                        new RaidLevelsModuleInstaller(setup.Raid),
                        new SniperLevelsModuleInstaller(setup.Sniper),
                        new LevelRewardsModuleInstaller(setup.Rewards),
                        new LevelPowersModuleInstaller(),
                    ],
                }
            ),
            // The game-type choice belongs to the game module, which initialises after the levels.
            new GameTypeModuleInstaller(setup.GameTypeSetter),
        ]);
    }
}
