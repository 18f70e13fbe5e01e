/*
 * Starts the whole game on an empty profile, resolves the level services from the main scene's
 * container and checks that the first level is the campaign's onboarding tutorial with some power.
 */
using _project.Game;
using _project.Levels.Power;
using _project.Levels.Progression;
using Cordon.Content.Levels;
using Cordon.Engine.Injection;
using Cordon.Game.Tests.Foundation.Startup;

namespace Cordon.Game.Tests.Levels;

public sealed class MainSceneLevelsTests
{
    [Fact]
    public void A_fresh_profile_meets_the_onboarding_level_of_the_first_location_in_the_main_scene()
    {
        // A new temporary folder means that no saved progress can affect the first level.
        var folder = Directory.CreateTempSubdirectory("levels-main-").FullName;
        using (var game = new RoadGame(folder))
        {
            Assert.True(game.RunUntilMainScene());
            var scene = ContextRegistry
                .Of(game.Host.Runtime)
                .ForScene(game.Host.Runtime.Scenes.Active)!;

            // Has to come before the checks, because it sets the current game type from which the
            // progression picks its level.
            scene.Resolve<GameTypeInitializer>().InitializeGameType();

            var progression = scene.Resolve<ProgressionLevelsSystem>();
            Assert.Equal(EGameType.Campaign, scene.Resolve<GameTypeController>().CurrentGameType);
            Assert.True(progression.IsCurrentLevelOnboarding());
            Assert.Equal(LevelsCatalogue.Onboarding, progression.GetCurrentLevelConfig().Id);
            Assert.True(progression.GetCurrentLevelConfig().IsTutorial);
            Assert.True(scene.Resolve<LevelPowerCalculateService>().GetCurrentLevelPower() > 0);
        }
        // Runs after the using block has disposed the game that worked in the folder.
        Directory.Delete(folder, recursive: true);
    }
}
