using System.Text.Json.Nodes;
using _project.Game;
using Cordon.Engine.UI.Framework;
using Lessons = Cordon.Content.Scenes.Main.Tutorials;

namespace Cordon.Game.Tests.Meta.Tutorials;

/// <summary>
/// A player who quits in the middle of a menu lesson, at any of its steps, starts the game again
/// and plays on: the lesson comes back or has ended, and nothing waits for a step that cannot come.
/// </summary>
public sealed class QuitAtAnyStepTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-quit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The day the host's clock starts on, so a profile's quest day is today's.
    private const int HostDay = 1;
    private const string HostMorning = "01/01/2026 08:00:00";

    private static readonly Dictionary<string, (int Level, string[] Steps)> Lessons_ = new()
    {
        [Lessons.DailyQuests] = (TutorialRoad.QuestsLevel, ["open", "collect", "close"]),
        [Lessons.TrophyReward] = (TutorialRoad.QuestsLevel, ["claim"]),
        [Lessons.RaidStrategy] = (4, ["info", "mode"]),
        [Lessons.SniperStrategy] = (6, ["info", "mode"]),
    };

    // A gun up to the campaign's levels, so the run after the lesson needs no trip to the armoury.
    private static void Prepare(string lesson, JsonObject prefs)
    {
        var ints = prefs["ints"]!.AsObject();
        ints["WEAPON_UPGRADE_INDEX_" + Lessons.StartingGun] = 4;
        if (lesson != Lessons.TrophyReward)
            return;
        // The first reward waits to be claimed, and the quests' own lesson is behind the player.
        ints["tutorial_daily_quests_finished"] = 1;
        ints["quest_reset_timer"] = HostDay;
        ints["trophy_road_points"] = 20;
        var strings = prefs["strings"]!.AsObject();
        strings["last_reset_time"] = HostMorning;
        strings["trophy_reward_" + Lessons.FirstTrophy] = "AVAILABLE";
        strings["quest_data." + Lessons.LoginQuest] = "True";
    }

    [Theory]
    [InlineData(Lessons.DailyQuests, 0)]
    [InlineData(Lessons.DailyQuests, 1)]
    [InlineData(Lessons.DailyQuests, 2)]
    [InlineData(Lessons.TrophyReward, 0)]
    [InlineData(Lessons.RaidStrategy, 0)]
    [InlineData(Lessons.RaidStrategy, 1)]
    [InlineData(Lessons.SniperStrategy, 0)]
    [InlineData(Lessons.SniperStrategy, 1)]
    public void A_player_who_quits_a_lesson_at_any_step_plays_on_after_the_next_start(
        string lesson,
        int quitAt
    )
    {
        var (level, steps) = Lessons_[lesson];
        using (var road = new TutorialRoad(_folder, level, soft: 0, p => Prepare(lesson, p)))
        {
            if (lesson == Lessons.TrophyReward)
                road.Game.Scene.Resolve<_project.Quests.QuestViewController>().Show();
            road.RunUntil(() => road.Tutorials.CurrentTutorial?.Id == lesson, lesson);
            foreach (var step in steps.Take(quitAt))
                road.TapHighlighted(step);
            road.RunUntil(
                () =>
                    road.Tutorials.IsTutorialActive()
                    && road.Steps.GetCurrentStep().Id == steps[quitAt],
                steps[quitAt]
            );
        }

        using var again = TutorialRoad.Resume(_folder);
        again.FollowEveryTutorial();
        // A mode's lesson ends with its mode chosen; the raid asks for more than any upgrade gives,
        // so the player goes on in the campaign, as its point on the map does.
        again.Game.Scene.Resolve<GameTypeController>().SetCurrentGameType(EGameType.Campaign);
        var popups = UIPopups.Of(again.Game.Host.Runtime);
        again.RunUntil(() => popups.Open.Count == 0, "the lesson's popups gone");
        again.Play();

        Assert.True(again.Game.Game.IsGameActive);
    }
}
