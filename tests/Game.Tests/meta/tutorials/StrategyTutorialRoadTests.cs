/*
 * Plays the raid's lesson in the whole game on a temporary profile at level 4, with no soft
 * currency. One test follows the lesson to its end and restarts on the same folder to see that it
 * stays away. The other calls the lesson's starter directly at a location without raids and checks
 * that the queue's callback still runs.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Tutorials;
using Cordon.Engine.UI.Framework;
using Lessons = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>The raid's introduction at the level the raid opens, as the menu's queue runs it.</summary>
public sealed class StrategyTutorialRoadTests : IDisposable
{
    private const int RaidLevel = 4;

    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-raid-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_raid_is_introduced_once_with_its_popup_and_ends_with_the_raid_chosen()
    {
        using (var road = new TutorialRoad(_folder, RaidLevel, soft: 0))
        {
            road.RunUntil(() => road.Tutorials.CurrentTutorial?.Id == Lessons.RaidStrategy);
            Assert.Contains(
                UIPopups.Of(road.Game.Host.Runtime).Open,
                p => p.PopupName == UIRaidStrategyTutorialPopup.PopupName
            );

            road.TapHighlighted("info");
            // What the locations screen's raid point does when tapped.
            road.RunUntil(() => road.Steps.GetCurrentStep().Id == "mode", "the mode step");
            road.Game.Scene.Resolve<GameTypeController>().SetCurrentGameType(EGameType.Raid);

            Assert.False(road.Tutorials.IsTutorialActive());
            Assert.True(road.Tutorials.IsTutorialFinished(Lessons.RaidStrategy));
        }
        // The second start reads the profile that the first one left in the folder, and the 120
        // frames give the menu time to bring the lesson up again if it would.
        using var again = TutorialRoad.Resume(_folder);
        again.Game.Host.RunFrames(120);
        Assert.False(again.Tutorials.IsTutorialActive());
    }

    [Fact]
    public void A_location_without_raids_lets_the_queue_go_on_and_says_why()
    {
        using var road = new TutorialRoad(_folder, RaidLevel, soft: 0);
        road.RunUntil(() => road.Tutorials.CurrentTutorial?.Id == Lessons.RaidStrategy);
        // The lesson that the queue started is stopped first, so the starter is asked with no
        // tutorial running and with this lesson not stored as finished.
        road.Tutorials.StopTutorial();
        road.Game.Scene.Resolve<LocationsController>()
            .SetCurrentLocationConfig(new LocationConfig { Id = "bare" });
        // The log line is announced before the call that writes it.
        road.Game.Host.Logged.Expect("has no Raid levels");
        var completed = 0;

        // No frame runs between the request and the check, so the callback has to come within the
        // call itself, and just once.
        road.Game.Scene.Resolve<RaidStrategyTutorialStarter>()
            .RequestShowWindow(() => completed++, "");

        Assert.Equal(1, completed);
        Assert.False(road.Tutorials.IsTutorialActive());
    }
}
