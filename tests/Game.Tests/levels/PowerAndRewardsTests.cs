/*
 * Checks the numbers behind a level: power and reward from step tables, the raid's shares of other
 * values, and remote tables that replace the shipped ones. Most tests build a LevelsWorld over a
 * ServicesHost and ask its calculating services; the weapon power comes from the world's fake guns
 * or from a saved value.
 */
using _project.Game;
using _project.Levels.Power;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.Levels;

public sealed class PowerAndRewardsTests
{
    /// <summary>
    /// Level 4 is still on the step that starts at 0, level 5 is the first on the next, and level
    /// 37 stays on the last step, which starts at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(4, 100)]
    [InlineData(5, 150)]
    [InlineData(9, 150)]
    [InlineData(37, 220)]
    public void Power_is_the_last_step_at_or_below_the_level(int level, int power)
    {
        using var services = new ServicesHost();
        using var world = new LevelsWorld();

        Assert.Equal(
            power,
            world.Resolve<LevelPowerCalculateService>().GetLevelPower(EGameType.Campaign, level)
        );
    }

    [Fact]
    public void Levels_below_a_tables_first_step_have_no_power_and_an_empty_table_refuses_to_answer()
    {
        // The table starts at level 3, so levels 0 to 2 give 0 and level 3 gives 50.
        var late = new LevelsStrategyPowerConfig { LevelPowers = [new(3, 50)] };
        Assert.Equal([0, 0, 0, 50], Enumerable.Range(0, 4).Select(late.GetLevelPower));

        var empty = new LevelsStrategyRewardConfig();
        var error = Assert.Throws<InvalidOperationException>(() => empty.GetLevelReward(0));
        Assert.Equal("The _levelReward array is empty.", error.Message);
    }

    [Fact]
    public void Rewards_follow_the_current_game_types_absolute_level_with_ad_multipliers_truncated()
    {
        using var services = new ServicesHost();
        using var world = new LevelsWorld();
        world.Start();
        var rewards = world.Resolve<LevelRewardCalculateService>();

        // The advert triples a win, 75 to 225, but leaves a loss alone: half of 75 is 37.5, cut to
        // 37 both times.
        Assert.Equal(
            (75, 225),
            (rewards.GetCurrentLevelWinReward(false), rewards.GetCurrentLevelWinReward(true))
        );
        Assert.Equal(
            (37, 37),
            (rewards.GetCurrentLevelLoseReward(false), rewards.GetCurrentLevelLoseReward(true))
        );

        // Two wins reach absolute level 2, where the reward table steps up to 100.
        world.Win(2);
        Assert.Equal(100, rewards.GetCurrentLevelWinReward(false));

        // The raid pays a share of the campaign's current rewards, not by its own number.
        world.GameType.SetCurrentGameType(EGameType.Raid);
        // The win is half of the campaign's 100; the loss is half of the campaign's own loss
        // reward of 50.
        Assert.Equal(
            (50, 25),
            (rewards.GetCurrentLevelWinReward(false), rewards.GetCurrentLevelLoseReward(false))
        );
        Assert.Equal(40, rewards.GetCurrentLevelWinReward(EGameType.Sniper, false));
    }

    /// <summary>
    /// The two rows together fix the rounding: rounding halves up would give 13 for the first, and
    /// cutting the fraction would give 17 for the second.
    /// </summary>
    [Theory]
    [InlineData(10, 12)] // 12.5 rounds to the even neighbour
    [InlineData(14, 18)] // 17.5 likewise
    public void Raid_power_is_a_share_of_the_stored_best_weapon_power(int stored, int power)
    {
        using var services = new ServicesHost();
        services.Prefs.SetInt("raid.max_player_power", stored);
        using var world = new LevelsWorld();
        // The guns would lead to 1250, so the expected result shows that the stored value wins.
        world.Guns.MaxPower[EGameType.Raid] = 1000;

        Assert.Equal(
            power,
            world.Resolve<LevelPowerCalculateService>().GetCurrentLevelPower(EGameType.Raid)
        );
    }

    [Fact]
    public void Raid_power_follows_the_guns_until_stored_when_the_raid_opens_and_after_each_raid_win()
    {
        using var services = new ServicesHost();
        using var world = new LevelsWorld();
        world.Start();
        var power = world.Resolve<LevelPowerCalculateService>();
        world.Guns.MaxPower[EGameType.Raid] = 80;
        // Nothing is stored yet, so the power follows the guns: 80 times 1.25 is 100.
        Assert.Equal(100, power.GetCurrentLevelPower(EGameType.Raid));

        // Two wins open the raid and store the 80, so raising the guns to 200 leaves the power at
        // 100.
        world.Win(LevelsWorld.RaidUnlock);
        world.Guns.MaxPower[EGameType.Raid] = 200;
        Assert.Equal(100, power.GetCurrentLevelPower(EGameType.Raid));

        world.GameType.SetCurrentGameType(EGameType.Raid);
        world.Win();
        // The raid win stored the 200, which gives 250.
        Assert.Equal(250, power.GetCurrentLevelPower());
    }

    [Fact]
    public void A_remote_power_table_replaces_only_what_it_names()
    {
        using var services = new ServicesHost();
        using var world = new LevelsWorld(
            remoteLevelsPower: """{"_levelPowers":[{"_level":0,"_power":7},{"_level":2,"_power":9}]}"""
        );

        // Level 1 has no step of its own and keeps the 7 from level 0. The rewards were not in the
        // remote table and stay as shipped.
        Assert.Equal([7, 7, 9], Enumerable.Range(0, 3).Select(world.Campaign.GetLevelPower));
        Assert.Equal(0.5f, world.Campaign.LevelRewardConfig.LoseMultiplier);
        Assert.Equal(75, world.Campaign.GetLevelWinReward(0));
    }

    /// <summary>
    /// The rows cover an empty array, a null one and JSON that breaks off in the middle.
    /// </summary>
    [Theory]
    [InlineData("""{"_levelPowers":[]}""", "The _levelPowers array is empty.")]
    [InlineData("""{"_levelPowers":null}""", "The _levelPowers array is empty.")]
    [InlineData("""{"_levelPowers":[{"_level":""", "LevelsStrategyPowerConfig->FromJson : [")]
    public void A_malformed_remote_table_is_logged_and_the_shipped_table_kept(
        string json,
        string logged
    )
    {
        using var services = new ServicesHost();
        // The expected error is announced before the bad table is pushed, so that it is not taken
        // for an unplanned one.
        services.Host.Logged.Expect(logged);
        using var world = new LevelsWorld();
        world.Start();

        world.State.TrySetState(EStoragesState.Remote);
        world.LevelsStorage.SetConfigs(
            EStoragesState.Remote,
            new Dictionary<string, string> { ["levels_campaign_levels_power"] = json }
        );

        Assert.Contains(services.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        // 150 is the shipped power for level 5, so the bad table has replaced nothing.
        Assert.Equal(150, world.Resolve<LevelPowerCalculateService>().GetLevelPower(5));
    }
}
