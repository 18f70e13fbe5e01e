/*
 * Checks the trophy road, where points from collected quests open rewards that can then be
 * claimed. Quests are collected through QuestClickController, the points gather in
 * TrophyRoadPointsService, and TrophyRoadSystem reports each reward's change of state. Points and
 * reward states are kept in PreferenceStore, which lets the tests preset them or carry them over a
 * restart on one host. Most expectations rest on the thresholds 30, 10 and 60 that Road returns.
 */
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Quests;

namespace Cordon.Game.Tests.Meta.Quests;

public sealed class TrophyRoadTests
{
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0);

    /// <summary>
    /// The thresholds are not in ascending order, so the order of events shows whether rewards are
    /// walked as configured or by points. The 60-point reward grants nothing.
    /// </summary>
    private static TrophyRoadRewardConfig[] Road() =>
        [
            new()
            {
                Id = "r30",
                PointsToClaim = 30,
                Rewards = [new TokenData { Tokens = 3 }],
            },
            new()
            {
                Id = "r10",
                PointsToClaim = 10,
                Rewards = [new TokenData { Tokens = 1 }],
            },
            new() { Id = "r60", PointsToClaim = 60 },
        ];

    [Fact]
    public void A_quest_whose_points_pass_two_thresholds_opens_both_in_config_order_and_a_claim_grants_once()
    {
        using var host = QuestsRig.Host(Noon);
        using var rig = new QuestsRig([QuestsRig.Deeds("big", 1, points: 45)], Road());
        var road = rig.Get<TrophyRoadSystem>();
        var opened = new List<string>();
        road.RewardStateChanged += r => opened.Add($"{r.Id}:{r.State}");

        // One press does the deed, collects the quest and pays 45 points. That passes 30 and 10
        // but not 60, so two rewards open, with r30 first because it stands first in the config.
        rig.Get<QuestClickController>().TryExecute(rig.Quest("big"));
        Assert.Equal(["r30:AVAILABLE", "r10:AVAILABLE"], opened);
        Assert.Equal(45, rig.Get<TrophyRoadPointsService>().Points);

        road.TryClaimReward(rig.Reward("r30"));
        // Only r30 is claimed, so 3 tokens are granted and not the 4 that both open rewards hold.
        // The state is stored by its enum name.
        Assert.Equal(
            (ETrophyRewardState.CLAIMED, 3, "CLAIMED"),
            (
                rig.Reward("r30").State,
                rig.Get<TokenCollector>().Granted,
                PreferenceStore.Current.GetString("trophy_reward_r30")
            )
        );
    }

    [Fact]
    public void The_daily_reset_locks_every_reward_zeroes_the_points_and_says_so_only_through_the_shown_points()
    {
        using var host = QuestsRig.Host(Noon);
        using var rig = new QuestsRig([QuestsRig.Deeds("big", 1, points: 45)], Road());
        // Collected before the listeners are attached, so the lists hold only what the reset
        // causes.
        rig.Get<QuestClickController>().TryExecute(rig.Quest("big"));
        var points = rig.Get<TrophyRoadPointsService>();
        var heard = new List<string>();
        points.PointsAmountChanged += p => heard.Add($"real {p}");
        points.FakePointsAmountChanged += p => heard.Add($"shown {p}");
        var locked = new List<string>();
        rig.Get<TrophyRoadSystem>().RewardStateChanged += r => locked.Add($"{r.Id}:{r.State}");

        rig.Get<QuestResetTimer>().ResetTimer();

        // r60 was never open, yet the reset reports it as well.
        Assert.Equal(["r30:LOCKED", "r10:LOCKED", "r60:LOCKED"], locked);
        // A listener to PointsAmountChanged alone does not hear of the reset; the zero arrives
        // through FakePointsAmountChanged.
        Assert.Equal(["shown 0"], heard);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PreferenceStore.Current.GetInt("trophy_road_points", -1));
    }

    /// <summary>
    /// Only the exact enum name is accepted. Plain enum parsing would also take numeric text such
    /// as "30", but here it reads as locked, and so does a name in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("", ETrophyRewardState.LOCKED)]
    [InlineData("garbage", ETrophyRewardState.LOCKED)]
    [InlineData("30", ETrophyRewardState.LOCKED)]
    [InlineData("available", ETrophyRewardState.LOCKED)]
    [InlineData("AVAILABLE", ETrophyRewardState.AVAILABLE)]
    [InlineData("CLAIMED", ETrophyRewardState.CLAIMED)]
    public void A_stored_reward_state_that_is_not_a_written_name_reads_as_locked(
        string stored,
        ETrophyRewardState read
    )
    {
        using var host = QuestsRig.Host(Noon);
        PreferenceStore.Current.SetString("trophy_reward_r10", stored);
        using var rig = new QuestsRig([QuestsRig.Deeds("big", 1)], Road());

        Assert.Equal(read, rig.Reward("r10").State);
    }

    /// <summary>
    /// The first start stores 10 points. With the engine bound first, restoring the collected quest
    /// pays nothing more and 10 remain; with the road bound first, the same quest pays again,
    /// giving 10 + 10 = 20.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 20)]
    public void Quests_collected_on_an_earlier_start_pay_again_only_when_the_road_is_bound_before_the_engine(
        bool roadFirst,
        int pointsAfterRestart
    )
    {
        using var host = QuestsRig.Host(Noon);
        using (var first = new QuestsRig([QuestsRig.Deeds("a", 1, points: 10)], Road(), roadFirst))
            first.Get<QuestClickController>().TryExecute(first.Quest("a"));

        using var again = new QuestsRig([QuestsRig.Deeds("a", 1, points: 10)], Road(), roadFirst);

        Assert.Equal(pointsAfterRestart, again.Get<TrophyRoadPointsService>().Points);
    }

    [Fact]
    public void Points_added_another_way_open_nothing_until_the_next_collected_quest()
    {
        using var host = QuestsRig.Host(Noon);
        using var rig = new QuestsRig([QuestsRig.Deeds("a", 1, points: 1)], Road());
        var page = new QuestsDevToolHandler(
            null,
            rig.Get<QuestResetTimer>(),
            rig.Get<QuestSystem>(),
            rig.Get<TrophyRoadPointsService>()
        );

        // The total may go below zero: 0 - 50 + 75 gives 25, where stopping at zero would have
        // given 75.
        page.AddPoints(-50);
        page.AddPoints(75);
        Assert.Equal(
            (25, 25),
            (
                rig.Get<TrophyRoadPointsService>().Points,
                rig.Get<TrophyRoadPointsService>().FakePoints
            )
        );
        Assert.Equal(ETrophyRewardState.LOCKED, rig.Reward("r10").State);

        // The quest adds only 1 point, but collecting it makes the road compare the whole total,
        // now 26, with the thresholds, and r10 opens.
        rig.Get<QuestClickController>().TryExecute(rig.Quest("a"));
        Assert.Equal(ETrophyRewardState.AVAILABLE, rig.Reward("r10").State);
    }
}
