/*
 * Plays campaign, sniper and raid progression through a started LevelsWorld and checks the level
 * numbers, the location index and the chosen game type. A ServicesHost comes first in each test,
 * any saved numbers are written into its preferences through Store, and only then is the world
 * built and started, because the saved state has to be there when the start reads it. Wins then
 * move the numbers inside a location, while the change of location waits for the return to the
 * menu or a direct request to the incrementer.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;

namespace Cordon.Game.Tests.Levels;

public sealed class ProgressionTests
{
    [Fact]
    public void Campaign_wins_advance_to_the_locations_end_and_the_menu_then_moves_to_the_next_location()
    {
        using var services = new ServicesHost();
        using var world = new LevelsWorld();
        world.Start();
        var progression = world.Progression;
        Assert.True(progression.IsInitialized);
        Assert.True(progression.IsCurrentLevelOnboarding());
        // Subscribed after the start, so the list holds just the numbers raised by the wins and
        // not anything raised while loading.
        var raised = new List<int>();
        progression.ProgressionLevelNumberChanged += raised.Add;

        var seen = new List<(int Local, int Absolute, int Global, string Level)>();
        // The location has three campaign levels, C0 to C2, and play starts on C0. The third win
        // takes the local number to 3, one past the last index, which marks the location as
        // finished.
        for (var i = 0; i < 3; i++)
        {
            world.Win();
            seen.Add(
                (
                    progression.CurrentLocalLevelNumber,
                    progression.CurrentAbsoluteLevelNumber,
                    progression.GetGlobalLevelNumber(),
                    progression.GetCurrentLevelConfig().Id
                )
            );
        }

        // The last win leaves the absolute number for the location change, but counts globally,
        // and the finished location still hands out its last level.
        Assert.Equal([(1, 1, 1, "C1"), (2, 2, 2, "C2"), (3, 2, 3, "C2")], seen);
        // The event carries the absolute number and is raised on the third win too, although that
        // number stays at 2.
        Assert.Equal([1, 2, 2], raised);
        Assert.Equal(0, world.Locations.CurrentLocationIndex);

        // The menu return applies what the last win held back: the local number restarts at 0 and
        // the absolute number goes from 2 to 3.
        world.ReturnToMenu();

        Assert.Equal(1, world.Locations.CurrentLocationIndex);
        Assert.Equal(
            (0, 3),
            (progression.CurrentLocalLevelNumber, progression.ProgressionLevelNumber)
        );
        Assert.Equal(EGameType.Campaign, world.GameType.CurrentGameType);
    }

    [Theory]
    [InlineData(3, 0, 1)] // the sniper is still locked and does not hold the location back
    [InlineData(SniperUnlockLevel, 1, 0)] // the open sniper has a level left to play
    [InlineData(SniperUnlockLevel, 2, 1)]
    public void The_location_changes_once_every_open_numbered_game_type_has_played_its_levels(
        int playerLevel,
        int sniperLocal,
        int locationAfter
    )
    {
        using var services = new ServicesHost();
        // Local 3 means the campaign is finished here. The absolute campaign number also serves as
        // the player level that decides whether the sniper is open.
        Store(services, "campaign", local: 3, absolute: playerLevel);
        Store(services, "sniper", local: sniperLocal, absolute: sniperLocal);
        // The raid is left partway on purpose: it must not hold the location back, and its local
        // number must drop to 0 when the location changes.
        Store(services, "raid", local: 1, absolute: 1);
        using var world = new LevelsWorld();
        world.Start();

        world.Resolve<LocationNumberIncrementer>().RequestShowWindow(() => { }, "");

        Assert.Equal(locationAfter, world.Locations.CurrentLocationIndex);
        if (locationAfter == 1)
            Assert.Equal(0, world.Progression.GetLocalLevelNumber(EGameType.Raid));
    }

    private const int SniperUnlockLevel = LevelsWorld.SniperUnlock;

    [Fact]
    public void The_raid_loops_over_its_levels_and_a_stored_number_past_the_end_wraps_on_the_next_win()
    {
        using var services = new ServicesHost();
        // Both saved numbers are beyond the raid's three levels, so the start has to cope with a
        // local number that matches no level.
        Store(services, "raid", local: 5, absolute: 7);
        using var world = new LevelsWorld();
        world.Start();
        world.GameType.SetCurrentGameType(EGameType.Raid);
        var progression = world.Progression;
        // Loading keeps the saved 5 as it is; the wrap happens on a win.
        Assert.Equal(5, progression.CurrentLocalLevelNumber);

        var seen = new List<(int, int)>();
        for (var i = 0; i < 3; i++)
        {
            world.Win();
            seen.Add((progression.CurrentLocalLevelNumber, progression.CurrentAbsoluteLevelNumber));
        }

        // Local numbers cycle through 0, 1, 2 and back to 0, while the absolute number keeps
        // counting from 7 up to 11.
        Assert.Equal([(0, 8), (1, 9), (2, 10)], seen);
        world.Win();
        Assert.Equal(
            (0, 11),
            (progression.CurrentLocalLevelNumber, progression.CurrentAbsoluteLevelNumber)
        );
    }

    [Fact]
    public void Numbers_and_location_survive_a_restart()
    {
        // Both hosts use this one folder, which is how the second run sees what the first one
        // saved.
        var folder = Directory.CreateTempSubdirectory("levels-").FullName;
        // The world is disposed before the services, in reverse order of declaration, so it can
        // still use them while shutting down.
        using (var services = new ServicesHost(folder))
        using (var world = new LevelsWorld())
        {
            world.Start();
            world.Win(3);
            world.ReturnToMenu();
            world.Win();
        }

        using (var services = new ServicesHost(folder))
        using (var world = new LevelsWorld())
        {
            world.Start();
            Assert.Equal(1, world.Locations.CurrentLocationIndex);
            // Three wins and the menu give local 0 and absolute 3 in the second location; the
            // fourth win makes that 1 and 4.
            Assert.Equal(
                (1, 4),
                (
                    world.Progression.CurrentLocalLevelNumber,
                    world.Progression.ProgressionLevelNumber
                )
            );
            Assert.False(world.Progression.IsCurrentLevelOnboarding());
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Negative_stored_numbers_read_as_zero()
    {
        using var services = new ServicesHost();
        // Both campaign numbers and the location index are negative here, and each has to be read
        // as 0 for the first location and level C0 to be found.
        Store(services, "campaign", local: -2, absolute: -5);
        services.Prefs.SetInt(LocationsSaverLoader.PrefsKeys.SAVED_LOCATION_INDEX_PREFIX, -1);
        using var world = new LevelsWorld();
        world.Start();

        Assert.Equal(0, world.Locations.CurrentLocationIndex);
        Assert.Equal("Location_Test", world.Locations.CurrentLocationConfig.Id);
        Assert.Equal(
            (0, 0),
            (world.Progression.CurrentLocalLevelNumber, world.Progression.ProgressionLevelNumber)
        );
        Assert.Equal("C0", world.Progression.GetCurrentLevelConfig().Id);
    }

    [Fact]
    public void A_start_after_the_locations_last_campaign_win_still_chooses_the_campaign()
    {
        // Quitting on the win view of a location's last level leaves the campaign finished before
        // the menu could move on; with nothing else open, no game type would qualify.
        using var services = new ServicesHost();
        // The low absolute number keeps the sniper locked, so the finished campaign is the only
        // candidate left.
        Store(services, "campaign", local: 3, absolute: 1);
        using var world = new LevelsWorld();

        world.Start();

        Assert.Equal(EGameType.Campaign, world.GameType.CurrentGameType);
        Assert.True(world.Progression.IsInitialized);
        world.ReturnToMenu();
        Assert.Equal(1, world.Locations.CurrentLocationIndex);
        Assert.Equal("C0", world.Progression.GetCurrentLevelConfig().Id);
    }

    /// <summary>
    /// Writes the two preference keys of one game type, such as raid.saved_local_level_num. Call it
    /// before the world starts, or the values come too late to be loaded.
    /// </summary>
    private static void Store(ServicesHost services, string gameType, int local, int absolute)
    {
        services.Prefs.SetInt($"{gameType}.saved_local_level_num", local);
        services.Prefs.SetInt($"{gameType}.saved_absolute_level_num", absolute);
    }
}
