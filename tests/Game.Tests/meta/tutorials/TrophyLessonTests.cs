/*
 * Checks that the trophy lesson lets go of the quests popup when the quests' day is reset under
 * it. The profile is written with a reward ready to claim, the popup is shown to bring the lesson
 * up, and the reset timer is then fired by hand. The popup's own close button must work again
 * afterwards.
 */
using System.Text.Json.Nodes;
using _project.Quests;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Quests;
using Lessons = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>The trophy's lesson, which takes only the reward's own button, over the quests popup.</summary>
public sealed class TrophyLessonTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-trophy-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The first reward waits to be claimed on the host's first day.
    private static void Reached(JsonObject prefs)
    {
        var ints = prefs["ints"]!.AsObject();
        // The road marks the quests' lessons finished only above level 3, and this profile sits at
        // exactly 3, so the daily lesson has to be marked here for the trophy's to come up.
        ints["tutorial_daily_quests_finished"] = 1;
        ints["quest_reset_timer"] = 1;
        ints["trophy_road_points"] = 20;
        var strings = prefs["strings"]!.AsObject();
        strings["last_reset_time"] = "01/01/2026 08:00:00";
        strings["trophy_reward_" + Lessons.FirstTrophy] = "AVAILABLE";
        strings["quest_data." + Lessons.LoginQuest] = "True";
    }

    [Fact]
    public void A_new_day_under_the_lesson_ends_it_so_the_popup_can_be_closed()
    {
        using var road = new TutorialRoad(_folder, TutorialRoad.QuestsLevel, soft: 0, Reached);
        var quests = road.Game.Scene.Resolve<QuestViewController>();
        quests.Show();
        road.RunUntil(() => road.Tutorials.CurrentTutorial?.Id == Lessons.TrophyReward);

        // The checks follow with no frame in between, so the reset has to end the lesson within
        // this call.
        road.Game.Scene.Resolve<QuestResetTimer>().ResetTimer();

        Assert.False(road.Tutorials.IsTutorialActive());
        // The lesson ended without its claim, so it must not be stored as finished.
        Assert.False(road.Tutorials.IsTutorialFinished(Lessons.TrophyReward));
        var popup = UIPopups
            .Of(road.Game.Host.Runtime)
            .Open.Select(p => p.Owner.GetComponentInChildren<_project.Quests.UIQuestsPopup>())
            .OfType<_project.Quests.UIQuestsPopup>()
            .Single();
        // The tap goes through the pointer input at the button's centre instead of calling the
        // button, so anything still covering it would make the wait below fail.
        road.Tap((RectTransform)popup.CloseButton.Transform);
        road.RunUntil(() => !quests.IsPopupOpen, "the popup closed by its button");
    }
}
