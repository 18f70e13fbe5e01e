/*
 * Checks which levels and power go with the current game type, and when a return to the menu
 * changes that type. Tests that need saved progress write it to the services before they build a
 * LevelsWorld, then call Start, which makes the first choice of type. They then set a type, the
 * affordable guns or a number of wins, call ReturnToMenu and read the type back from the
 * controller.
 */
using _project.Game;
using _project.Levels.Power;

namespace Cordon.Game.Tests.Levels;

public sealed class GameTypeTests
{
    /// <summary>
    /// One win moves each type to its second level. Campaign level 1 is still on the step that
    /// starts at 0, so its power is 100; the raid takes 1.25 of the guns' 100, which is 125; the
    /// sniper table has the single value 300.
    /// </summary>
    [Theory]
    [InlineData(EGameType.Campaign, "C1", 100)]
    [InlineData(EGameType.Raid, "R1", 125)]
    [InlineData(EGameType.Sniper, "S1", 300)]
    public void Each_game_type_plays_its_own_levels_with_its_own_power(
        EGameType gameType,
        string secondLevel,
        int power
    )
    {
        using var services = new ServicesHost();
        using var world = new LevelsWorld();
        world.Guns.MaxPower[EGameType.Raid] = 100;
        world.Start();
        world.GameType.SetCurrentGameType(gameType);

        world.Win();

        Assert.Equal(secondLevel, world.Progression.GetCurrentLevelConfig().Id);
        Assert.Equal(power, world.Resolve<LevelPowerCalculateService>().GetCurrentLevelPower());
        // The progression number counts campaign wins, so a raid or sniper win leaves it at 0.
        Assert.Equal(
            gameType == EGameType.Campaign ? 1 : 0,
            world.Progression.ProgressionLevelNumber
        );
    }

    /// <summary>
    /// The first call changes the type and raises the event; the second finds the same value, so
    /// the list must hold one entry.
    /// </summary>
    [Fact]
    public void Setting_the_same_game_type_again_announces_nothing()
    {
        var controller = new GameTypeController();
        var changes = new List<EGameType>();
        controller.CurrentGameTypeChanged += changes.Add;

        controller.SetCurrentGameType(EGameType.Raid);
        controller.SetCurrentGameType(EGameType.Raid);

        Assert.Equal([EGameType.Raid], changes);
    }

    /// <summary>
    /// The campaign is preferred when both types are affordable, the sniper comes next, and with
    /// neither the raid stays. AutoSwitch is left off, so leaving a raid does not depend on the
    /// remote switch.
    /// </summary>
    [Theory]
    [InlineData(true, true, EGameType.Campaign)]
    [InlineData(false, true, EGameType.Sniper)]
    [InlineData(false, false, EGameType.Raid)]
    public void After_a_raid_the_menu_leaves_it_for_an_affordable_numbered_game_type(
        bool campaignAffordable,
        bool sniperAffordable,
        EGameType chosen
    )
    {
        using var services = new ServicesHost();
        // Level 4 opens the sniper and is also past the raid's unlock at 2, so no type is ruled
        // out by a lock.
        services.Prefs.SetInt("campaign.saved_absolute_level_num", LevelsWorld.SniperUnlock);
        using var world = new LevelsWorld();
        world.Start();
        world.GameType.SetCurrentGameType(EGameType.Raid);
        if (campaignAffordable)
            world.Guns.Affordable.Add(EGameType.Campaign);
        if (sniperAffordable)
            world.Guns.Affordable.Add(EGameType.Sniper);

        world.ReturnToMenu();

        Assert.Equal(chosen, world.GameType.CurrentGameType);
    }

    /// <summary>
    /// The type changes only when the current one is not affordable and the other one is: the first
    /// and third rows swap, while the second has nothing to swap to and the fourth no need to.
    /// </summary>
    [Theory]
    [InlineData(false, true, EGameType.Campaign, EGameType.Sniper)]
    [InlineData(false, false, EGameType.Campaign, EGameType.Campaign)]
    [InlineData(true, false, EGameType.Sniper, EGameType.Campaign)]
    [InlineData(true, true, EGameType.Sniper, EGameType.Sniper)]
    public void With_the_remote_switch_on_the_menu_swaps_to_the_only_affordable_numbered_type(
        bool campaignAffordable,
        bool sniperAffordable,
        EGameType current,
        EGameType chosen
    )
    {
        using var services = new ServicesHost();
        services.Prefs.SetInt("campaign.saved_absolute_level_num", LevelsWorld.SniperUnlock);
        // The flag is set in the callback because the constructor copies it into the remote
        // storage; setting it afterwards would change nothing.
        using var world = new LevelsWorld(w => w.AutoSwitch = true);
        world.Start();
        world.GameType.SetCurrentGameType(current);
        if (campaignAffordable)
            world.Guns.Affordable.Add(EGameType.Campaign);
        if (sniperAffordable)
            world.Guns.Affordable.Add(EGameType.Sniper);

        world.ReturnToMenu();

        Assert.Equal(chosen, world.GameType.CurrentGameType);
    }

    [Fact]
    public void With_remote_values_in_use_and_no_remote_switch_the_local_flag_does_not_switch()
    {
        using var services = new ServicesHost();
        services.Prefs.SetInt("campaign.saved_absolute_level_num", LevelsWorld.SniperUnlock);
        // The local flag is on while the remote one stays false. The sniper alone is affordable,
        // which would cause a swap if the local flag counted.
        using var world = new LevelsWorld(w =>
            w.SetterConfig = new() { IsAutoSwitchSniperCampaignEnabled = true }
        );
        world.Start();
        world.Guns.Affordable.Add(EGameType.Sniper);

        world.ReturnToMenu();

        Assert.Equal(EGameType.Campaign, world.GameType.CurrentGameType);
    }

    [Fact]
    public void A_finished_game_type_moves_on_and_a_location_change_holds_until_the_next_run()
    {
        using var services = new ServicesHost();
        services.Prefs.SetInt("campaign.saved_absolute_level_num", LevelsWorld.SniperUnlock);
        using var world = new LevelsWorld(w => w.AutoSwitch = true);
        world.Start();
        world.GameType.SetCurrentGameType(EGameType.Sniper);
        world.Run.Play();
        // Two wins use up S0 and S1, so the menu goes back to the campaign even though no gun has
        // been marked affordable.
        world.Win(2);

        world.ReturnToMenu();
        Assert.Equal(EGameType.Campaign, world.GameType.CurrentGameType);

        world.Run.Play();
        // Three wins use up C0 to C2, which lets the next visit to the menu move on to location
        // index 1.
        world.Win(3);
        world.Guns.Affordable.Add(EGameType.Sniper);
        world.ReturnToMenu();

        // The new location sets the campaign, and the switch to the affordable sniper waits for a run.
        Assert.Equal(1, world.Locations.CurrentLocationIndex);
        Assert.Equal(EGameType.Campaign, world.GameType.CurrentGameType);
        // A run's start and end release the hold, so the same visit to the menu now picks the
        // sniper.
        world.Run.Play();
        world.ReturnToMenu();
        Assert.Equal(EGameType.Sniper, world.GameType.CurrentGameType);
    }

    [Fact]
    public void A_start_after_quitting_on_the_last_win_of_a_location_plays_campaign_rather_than_waiting()
    {
        using var services = new ServicesHost();
        // The first world is disposed without visiting the menu, so the location has not moved on;
        // the second world reads the same saved values from the shared services.
        using (var first = new LevelsWorld())
        {
            first.Start();
            first.Run.Play();
            // Every campaign level of the location, with the sniper still locked and the raid looping.
            first.Win(3);
        }

        using var second = new LevelsWorld();
        second.Start();

        Assert.Equal(EGameType.Campaign, second.GameType.CurrentGameType);
        Assert.True(second.Progression.IsInitialized);
    }
}
