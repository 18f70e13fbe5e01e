/*
 * Plays quests through the real engine, built by QuestsRig over a headless host, and checks how
 * they move from locked to available, completed and collected. Deeds and chores are reported
 * through the rig's test behaviours, while presses go through QuestClickController. Counts and
 * collected flags live in PreferenceStore, so disposing one rig and building another on the same
 * host acts as a restart. The host has to exist before the rig, and stored values must be written
 * before the rig is built, because building it reads them.
 */
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Quests;

namespace Cordon.Game.Tests.Meta.Quests;

public sealed class QuestEngineTests
{
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0);

    [Fact]
    public void Deeds_before_unlocking_count_only_toward_the_unlock_then_the_quest_opens_completes_and_is_collected_by_a_press()
    {
        using var host = QuestsRig.Host(Noon);
        using var rig = new QuestsRig([QuestsRig.Deeds("kills", 2, locked: true)]);
        var quest = rig.Quest("kills");
        var deeds = rig.Get<DeedBehaviour>();
        Assert.Equal(EQuestState.LOCKED, quest.QuestState);

        // The quest is still locked, so this deed is lost and the count stays 0. One chore then
        // meets the unlock requirement, and the full target of 2 has to be reached by the two
        // deeds after it.
        deeds.Report();
        Assert.Equal(0, quest.QuestRequirementsToComplete[0].CurrentRepeatCount);
        rig.Get<ChoreBehaviour>().Report();
        Assert.Equal(EQuestState.AVAILABLE, quest.QuestState);
        deeds.Report();
        deeds.Report();
        Assert.Equal(EQuestState.COMPLETED, quest.QuestState);

        var clicks = rig.Get<QuestClickController>();
        clicks.TryExecute(quest);
        Assert.Equal(EQuestState.COLLECTED, quest.QuestState);
        // The second press must pay nothing: the points stay at the reward of 10 and do not become
        // 20.
        clicks.TryExecute(quest);
        Assert.Equal(
            (EQuestState.COLLECTED, 10),
            (quest.QuestState, rig.Get<TrophyRoadPointsService>().Points)
        );
    }

    [Fact]
    public void A_press_whose_action_completes_the_quest_collects_it_in_the_same_press()
    {
        using var host = QuestsRig.Host(Noon);
        using var rig = new QuestsRig([QuestsRig.Deeds("one", 1)]);
        var quest = rig.Quest("one");

        // No deed was reported beforehand. The press runs the quest's DoDeedData action, which
        // lifts the count from 0 to its target of 1, and the same call then collects.
        rig.Get<QuestClickController>().TryExecute(quest);

        Assert.Equal(EQuestState.COLLECTED, quest.QuestState);
    }

    [Fact]
    public void A_quest_with_nothing_to_do_is_completed_at_once_even_while_locked()
    {
        using var host = QuestsRig.Host(Noon);
        var free = new QuestConfig
        {
            Id = "free",
            RequirementsToUnlock = [new ChoreData { TargetRepeatCount = 1 }],
        };
        // The chore that would unlock the quest is never reported, so the state checked below
        // comes from building the rig alone.
        using var rig = new QuestsRig([free]);

        Assert.Equal(EQuestState.COMPLETED, rig.Quest("free").QuestState);
    }

    [Fact]
    public void Counts_and_the_collected_flag_survive_a_restart_and_collected_quests_stop_counting()
    {
        using var host = QuestsRig.Host(Noon);
        using (var first = new QuestsRig([QuestsRig.Deeds("a", 3), QuestsRig.Deeds("b", 1)]))
        {
            // This deed brings both quests to 1 and completes "b". Pressing the completed "b"
            // collects it without running its deed action, otherwise "a" would end at 3. The last
            // deed lifts "a" to 2 and leaves the collected "b" at 1.
            first.Get<DeedBehaviour>().Report();
            first.Get<QuestClickController>().TryExecute(first.Quest("b"));
            first.Get<DeedBehaviour>().Report();
        }
        // A quest's collected flag is stored under its id, and a requirement's count under the id
        // followed by the requirement's serialization key. Changing either form would lose stored
        // progress.
        Assert.Equal("True", PreferenceStore.Current.GetString("quest_data.b"));
        Assert.Equal(
            """{"CurrentRepeatCount":2}""",
            PreferenceStore.Current.GetString("quest_data.a.deed")
        );

        using var again = new QuestsRig([QuestsRig.Deeds("a", 3), QuestsRig.Deeds("b", 1)]);
        Assert.Equal(
            (2, EQuestState.AVAILABLE, EQuestState.COLLECTED, 1),
            (
                again.Quest("a").QuestRequirementsToComplete[0].CurrentRepeatCount,
                again.Quest("a").QuestState,
                again.Quest("b").QuestState,
                again.Quest("b").QuestRequirementsToComplete[0].CurrentRepeatCount
            )
        );
    }

    [Fact]
    public void An_unreadable_count_and_collected_flag_read_as_nothing_done()
    {
        using var host = QuestsRig.Host(Noon);
        host.Logged.Expect("QuestsDataSaver->TryLoadQuestData");
        PreferenceStore.Current.SetString("quest_data.a.deed", "{oops");
        PreferenceStore.Current.SetString("quest_data.a", "maybe");

        using var rig = new QuestsRig([QuestsRig.Deeds("a", 1)]);

        Assert.Equal(
            (0, EQuestState.AVAILABLE),
            (
                rig.Quest("a").QuestRequirementsToComplete[0].CurrentRepeatCount,
                rig.Quest("a").QuestState
            )
        );
    }

    [Fact]
    public void Two_requirements_of_one_kind_count_apart_and_share_the_last_written_count_after_a_restart()
    {
        using var host = QuestsRig.Host(Noon);
        QuestConfig Twice() =>
            new()
            {
                Id = "twice",
                RequirementsToComplete =
                [
                    new DeedData { TargetRepeatCount = 5 },
                    new DeedData { TargetRepeatCount = 5 },
                ],
            };
        // Both requirements belong to one quest and return the key "deed", so they share one
        // stored entry. In memory each still gets its own count from a single report, and after
        // the restart both read that entry's 1.
        using (var first = new QuestsRig([Twice()]))
        {
            first.Get<DeedBehaviour>().Report();
            var counts = first
                .Quest("twice")
                .QuestRequirementsToComplete.Select(r => r.CurrentRepeatCount);
            Assert.Equal([1, 1], counts);
        }
        using var again = new QuestsRig([Twice()]);
        Assert.Equal(
            [1, 1],
            again.Quest("twice").QuestRequirementsToComplete.Select(r => r.CurrentRepeatCount)
        );
    }
}
