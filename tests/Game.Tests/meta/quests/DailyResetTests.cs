/*
 * Checks when the daily quests start over: at midnight during play, or at the first frame of a
 * start on a later date. PlayADay leaves traces in the quests, the points and the road, and
 * AssertNewDay checks that all three are back at a day's beginning. The tests across two starts
 * share a temporary folder, which carries the saved preferences from one host to the next. The
 * host is created before the rig each time, as it sets the clock and the store the rig works with.
 */
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Quests;

namespace Cordon.Game.Tests.Meta.Quests;

public sealed class DailyResetTests
{
    /// <summary>
    /// One entry into the game is enough, so this quest completes by itself as soon as a day
    /// begins.
    /// </summary>
    private static QuestConfig Login() =>
        new()
        {
            Id = "login",
            RequirementsToComplete = [new RequirementGameEnterData { TargetRepeatCount = 1 }],
            TrophyRewardAmount = 10,
        };

    private static QuestConfig[] Day() => [Login(), QuestsRig.Deeds("kills", 3)];

    /// <summary>
    /// Expects the login to be complete already. Collecting it comes before the claim because its
    /// 10 points are the only ones this day brings: a single kill of three leaves the other quest
    /// unfinished.
    /// </summary>
    private static void PlayADay(QuestsRig rig)
    {
        rig.Get<QuestClickController>().TryExecute(rig.Quest("login"));
        rig.Get<DeedBehaviour>().Report();
        rig.Get<TrophyRoadSystem>().TryClaimReward(rig.Reward("r1"));
    }

    private static void AssertNewDay(QuestsRig rig)
    {
        // The login is COMPLETED and not AVAILABLE, because the player is in the game when the new
        // day starts and that counts as the day's entry.
        Assert.Equal(EQuestState.COMPLETED, rig.Quest("login").QuestState);
        Assert.Equal(
            (EQuestState.AVAILABLE, 0),
            (
                rig.Quest("kills").QuestState,
                rig.Quest("kills").QuestRequirementsToComplete[0].CurrentRepeatCount
            )
        );
        Assert.Equal(
            (0, 0),
            (
                rig.Get<TrophyRoadPointsService>().Points,
                rig.Get<TrophyRoadPointsService>().FakePoints
            )
        );
        Assert.Equal(ETrophyRewardState.LOCKED, rig.Reward("r1").State);
    }

    [Fact]
    public void Midnight_with_the_game_open_starts_a_new_day_once()
    {
        // Two seconds before midnight on the last day of a year, so the day of the year falls from
        // 365 to 1 and a check for a larger number would miss the change.
        using var host = QuestsRig.Host(new DateTime(2026, 12, 31, 23, 59, 58));
        using var rig = new QuestsRig(Day());
        PlayADay(rig);
        var resets = 0;
        rig.Get<QuestResetTimer>().Reset += () => resets++;

        // These 60 frames have to stop short of midnight and the next 120 have to pass it, so both
        // counts depend on the two seconds left on the clock.
        host.RunFrames(60);
        Assert.Equal(0, resets);
        host.RunFrames(120);

        Assert.Equal(1, resets);
        AssertNewDay(rig);
        Assert.Equal(1, PreferenceStore.Current.GetInt("quest_reset_timer"));
        // The last digit of the seconds is left open, since the reset falls on some frame just
        // after midnight.
        Assert.StartsWith(
            "01/01/2027 00:00:0",
            PreferenceStore.Current.GetString("last_reset_time")
        );
    }

    /// <summary>
    /// The second case is the same day of the year as the first start, day 63, but a year later.
    /// Comparing the day number alone would take it for the same day.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 5)]
    [InlineData(2027, 3, 4)]
    public void A_start_on_a_later_day_than_the_last_starts_a_new_day_on_its_first_frame(
        int year,
        int month,
        int day
    )
    {
        var folder = Directory.CreateTempSubdirectory("quests-day").FullName;
        try
        {
            // The first rig and host are disposed at the end of this block, before another host
            // opens the same folder.
            using (var first = QuestsRig.Host(new DateTime(2026, 3, 4, 21, 0, 0), folder))
            using (var rig = new QuestsRig(Day()))
            {
                PlayADay(rig);
                first.RunFrames(2);
            }
            using var later = QuestsRig.Host(new DateTime(year, month, day, 8, 0, 0), folder);
            using var again = new QuestsRig(Day());
            // Before any frame has run, the saved state of the earlier day is still there, so the
            // reset is the work of the first frame and not of loading.
            Assert.Equal(EQuestState.COLLECTED, again.Quest("login").QuestState);

            later.RunFrames(1);

            AssertNewDay(again);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_start_later_the_same_day_keeps_the_day()
    {
        var folder = Directory.CreateTempSubdirectory("quests-day").FullName;
        try
        {
            using (var first = QuestsRig.Host(new DateTime(2026, 3, 4, 7, 0, 0), folder))
            using (var rig = new QuestsRig(Day()))
            {
                PlayADay(rig);
                first.RunFrames(2);
            }
            // Sixteen hours after the first start, yet no reset, while the eleven hours from 21:00
            // to 08:00 in the test above bring one. The date decides, not the time that has
            // passed.
            using var later = QuestsRig.Host(new DateTime(2026, 3, 4, 23, 0, 0), folder);
            using var again = new QuestsRig(Day());
            later.RunFrames(3);

            Assert.Equal(EQuestState.COLLECTED, again.Quest("login").QuestState);
            Assert.Equal(10, again.Get<TrophyRoadPointsService>().Points);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_unreadable_reset_day_and_time_read_as_now()
    {
        using var host = QuestsRig.Host(new DateTime(2026, 3, 4, 12, 0, 0));
        // No year has a day 900, and the text below is no date. Both are stored before the rig is
        // built, so the timer meets them when it starts.
        PreferenceStore.Current.SetInt("quest_reset_timer", 900);
        PreferenceStore.Current.SetString("last_reset_time", "yesterday-ish");
        using var rig = new QuestsRig(Day());
        var timer = rig.Get<QuestResetTimer>();

        host.RunFrames(2);

        // The fourth of March is day 31 + 28 + 4 = 63 in a year that is not a leap year.
        Assert.Equal(63, timer.DayOfYear);
        Assert.Equal(new DateTime(2026, 3, 4), timer.LastResetTime.Date);
        Assert.Equal("03/04/2026", PreferenceStore.Current.GetString("last_reset_time")[..10]);
    }
}
