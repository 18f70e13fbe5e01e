using _project.Game;
using _project.Levels.Installers;
using Cordon.Content.Levels;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Content.Scenes.Main;

/// <summary>The level model of the main scene: locations, progression, strategies, power and rewards.</summary>
public static class Levels
{
    public static void Add(SceneContext context)
    {
        CampaignLevels.Register(Runtime.Current!, LevelCast.Zombies);
        var setup = LevelsSetup.Make();
        context.AddInstallers([
            new LevelsConfigsScriptableInstaller(setup.Locations, setup.Levels, setup.Funnels),
            new LevelsMonoInstaller(
                new()
                {
                    LocationMapConfigsContainer = setup.Maps,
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
