/*
 * Plays the daily quests lesson from start to finish by tapping whatever the tutorial highlights,
 * with the save kept in a temporary folder that is deleted after the test.
 */
using Lessons = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>The quests' lesson at the level the quests open, the login quest done by the start itself.</summary>
public sealed class DailyQuestsTutorialRoadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-quests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Following_the_finger_opens_the_quests_collects_the_login_and_closes_them_again()
    {
        using var road = new TutorialRoad(_folder, TutorialRoad.QuestsLevel, soft: 0);
        road.RunUntil(
            () => road.Tutorials.CurrentTutorial?.Id == Lessons.DailyQuests,
            "the quests' lesson"
        );

        road.TapHighlighted("open");
        road.TapHighlighted("collect");
        road.TapHighlighted("close");

        // The lesson counts as over when no tutorial is active or a different one has taken its
        // place, so a following lesson does not stall the wait.
        road.RunUntil(() =>
            !road.Tutorials.IsTutorialActive()
            || road.Tutorials.CurrentTutorial?.Id != Lessons.DailyQuests
        );
        Assert.True(road.Tutorials.IsTutorialFinished(Lessons.DailyQuests));
    }
}
