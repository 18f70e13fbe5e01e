/*
 * Checks the quest rules and the trophy road rule on the game's own content and on content with
 * one fault. A faulty quest is added to the game's real quests, and a faulty road is judged
 * against them. Each rule must then give exactly one report, which also shows that the real quests
 * add none of their own.
 */
using _project.Quests;
using Cordon.Content.Meta.Quests;
using Cordon.Workbench.Check;
using Tarvibase.Quests;

namespace Cordon.Workbench.Tests.Check;

public sealed class QuestRulesTests
{
    /// <summary>
    /// Makes a new collection with the given quest last.
    /// </summary>
    private static QuestsCollection With(QuestConfig quest) =>
        new() { Quests = [.. QuestsContent.Collection().Quests, quest] };

    /// <summary>
    /// The id opens the reports, as in "broken: it pays 0 points". The default of 10 points keeps
    /// the reward from being a second fault in cases about requirements.
    /// </summary>
    private static QuestConfig Quest(
        BaseRequirementData[] unlock,
        BaseRequirementData[] complete,
        int points = 10
    ) =>
        new()
        {
            Id = "broken",
            RequirementsToUnlock = unlock,
            RequirementsToComplete = complete,
            TrophyRewardAmount = points,
        };

    [Fact]
    public void The_games_quests_and_road_break_no_rule()
    {
        Assert.Empty(QuestsOneRequirementOfAKind.Problems(QuestsContent.Collection()));
        Assert.Empty(QuestsHaveWorkAndPoints.Problems(QuestsContent.Collection()));
        Assert.Empty(
            TrophyRoadTopWithoutGuns.Problems(QuestsContent.Collection(), QuestsContent.Road())
        );
    }

    /// <summary>
    /// Each case wraps its rule in a delegate, so the rule runs inside the test and not while the
    /// cases are being listed. The first case has one requirement of a kind in each list, which
    /// shows that the two lists are counted together. The 105 in the last one is what the game's
    /// own quests without guns pay, so it has to change along with their points.
    /// </summary>
    public static TheoryData<string, Func<IEnumerable<string>>, string> Cases() =>
        new()
        {
            {
                "a kind in both lists",
                () =>
                    QuestsOneRequirementOfAKind.Problems(
                        With(
                            Quest(
                                [new QuestRequirementKillDedidiData()],
                                [new QuestRequirementKillDedidiData()]
                            )
                        )
                    ),
                "broken: 2 requirements of the kind 'kill_zombies'"
            },
            {
                "nothing to complete",
                () =>
                    QuestsHaveWorkAndPoints.Problems(
                        With(Quest([new QuestRequirementUnlockedData()], []))
                    ),
                "broken: it has no requirement to complete"
            },
            {
                "no points",
                () =>
                    QuestsHaveWorkAndPoints.Problems(
                        With(Quest([], [new QuestRequirementRewardedAdData()], points: 0))
                    ),
                "broken: it pays 0 points"
            },
            {
                "a top only guns reach",
                () =>
                    TrophyRoadTopWithoutGuns.Problems(
                        QuestsContent.Collection(),
                        new TrophyRoadConfig
                        {
                            Rewards =
                            [
                                new TrophyRoadRewardConfig { Id = "top", PointsToClaim = 1000 },
                            ],
                        }
                    ),
                "the road's top needs 1000 points, the quests without guns pay 105"
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_rule_names_the_fault_brought_in(
        string fault,
        Func<IEnumerable<string>> rule,
        string says
    )
    {
        // The name is there to label the case in the test list; the discard marks the parameter as
        // used.
        _ = fault;
        Assert.Equal([says], rule());
    }
}
