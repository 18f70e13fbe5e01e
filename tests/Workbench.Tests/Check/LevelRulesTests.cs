/*
 * Runs the rules for locations, level tables, level looks and gun power against the game's own
 * levels and against small faulty setups. Every test starts from a fresh LevelsSetup or a good
 * look and replaces only the parts it needs broken. Most expected reports are compared as whole
 * lists, so a missing, extra or reordered report fails the test.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Power;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;
using Cordon.Workbench.Check;

namespace Cordon.Workbench.Tests.Check;

public sealed class LevelRulesTests
{
    [Fact]
    public void The_games_own_levels_break_no_level_rule()
    {
        // One setup serves all five rules, and the last of them takes just the list of levels from
        // it.
        var setup = LevelsSetup.Make();

        Assert.Empty(LocationFunnelsNotEmpty.Problems(setup));
        Assert.Empty(LocationsHaveEveryGameType.Problems(setup));
        Assert.Empty(FunnelLevelsExist.Problems(setup));
        Assert.Empty(LevelTablesRiseFromZero.Problems(setup));
        Assert.Empty(LevelLooksHaveDistances.Problems(setup.Levels.Levels));
    }

    [Theory]
    [InlineData("far", "Dark: the far plane is 0")]
    [InlineData("fog", "Dark: the fog ends where it starts")]
    [InlineData("ambient", "Dark: the ambient light is black")]
    [InlineData("shadows", "Dark: the blob shadows' distance is 0")]
    [InlineData("markers", "Dark: the enemy markers' distance is 0")]
    public void A_look_with_a_distance_or_light_at_zero_is_reported(string fault, string problem)
    {
        // The street's look is the sound base, and the fault's name picks the one part to spoil.
        // Fog is switched on for every case instead of being copied from the street, so its
        // distances are in force whatever the street itself uses.
        var good = LevelLooks.Of(Places.Street);
        var look = new LevelEnvironmentConfigs
        {
            LightningConfigs = fault == "ambient" ? default : good.LightningConfigs,
            IsFogOn = true,
            FogConfigs =
                fault == "fog" ? good.FogConfigs with { End = 0f, Start = 0f } : good.FogConfigs,
            CameraConfig =
                fault == "far" ? good.CameraConfig with { FarClipPlane = 0f } : good.CameraConfig,
            ShadowsConfig = fault == "shadows" ? new(0f) : good.ShadowsConfig,
            HudConfig = fault == "markers" ? new(0f) : good.HudConfig,
        };

        // A single expected report also shows that the four parts left alone pass.
        Assert.Equal(
            [problem],
            LevelLooksHaveDistances.Problems([
                new LevelConfig { Id = "Dark", EnvironmentConfig = look },
            ])
        );
    }

    [Fact]
    public void A_location_short_of_game_types_and_levels_is_named_with_what_it_lacks()
    {
        // One location that fails three rules: it has no Raid funnel, just one Campaign level, and
        // a Sniper level whose id is in no list.
        var thin = new LocationConfig
        {
            Id = "Thin",
            LevelsFunnels =
            [
                new(EGameType.Campaign) { LevelsFunnel = new(["A"]) },
                new(EGameType.Sniper) { LevelsFunnel = new(["Missing"]) },
            ],
        };
        // The repeat funnel is left unset, which the second check below reports as empty. The only
        // level that exists is "A", so "Missing" has nothing to refer to.
        var setup = LevelsSetup.Make() with
        {
            Funnels = new() { LocationsFunnels = new() { FunnelData = new([thin]) } },
            Levels = new() { Levels = [new LevelConfig { Id = "A" }] },
        };

        // Sniper is not reported here although its only level does not exist: this rule goes by
        // what is listed, and the last check covers existence.
        Assert.Equal(
            [
                "location 'Thin' has no Raid levels",
                "the first location 'Thin' has 1 campaign level, not at least 2",
            ],
            LocationsHaveEveryGameType.Problems(setup)
        );
        Assert.Equal(
            ["the repeat funnel of locations is empty"],
            LocationFunnelsNotEmpty.Problems(setup)
        );
        Assert.Equal(
            ["location 'Thin' lists Sniper level 'Missing', which does not exist"],
            FunnelLevelsExist.Problems(setup)
        );
    }

    [Fact]
    public void Tables_that_start_late_repeat_a_level_or_fall_are_each_reported()
    {
        var setup = LevelsSetup.Make();
        // Each pair is a level and its power. Starting at 2 is late, the second 2 repeats a level,
        // and 40 after 60 is a fall; the gap from 2 to 5 is no fault. The Campaign rewards and
        // Sniper powers stay the game's own and so add no report.
        setup = setup with
        {
            Campaign = new()
            {
                LevelPowerConfig = new() { LevelPowers = [new(2, 50), new(2, 60), new(5, 40)] },
                LevelRewardConfig = setup.Campaign.LevelRewardConfig,
            },
            Sniper = new()
            {
                LevelPowerConfig = setup.Sniper.LevelPowerConfig,
                LevelRewardConfig = new LevelsStrategyRewardConfig(),
            },
        };

        Assert.Equal(
            [
                "Campaign power table starts at level 2, not 0",
                "Campaign power table's level 2 does not follow 2",
                "Campaign power table falls from 60 to 40 at level 5",
                "Sniper reward table is empty",
            ],
            LevelTablesRiseFromZero.Problems(setup)
        );
    }

    [Fact]
    public void A_level_above_every_gun_open_there_and_a_late_sniper_are_each_reported()
    {
        var setup = LevelsSetup.Make();
        // The first location has 8 campaign levels, numbered 0 to 7, so level 8 is the first of
        // location 1, as locations count from 0 too. From there on 300 is asked for, more than the
        // 280 of the best gun.
        setup = setup with
        {
            Campaign = new()
            {
                LevelPowerConfig = new() { LevelPowers = [new(0, 50), new(8, 300)] },
                LevelRewardConfig = setup.Campaign.LevelRewardConfig,
            },
            Sniper = new()
            {
                UnlockLevelNumber = 8,
                LevelPowerConfig = setup.Sniper.LevelPowerConfig,
                LevelRewardConfig = setup.Sniper.LevelRewardConfig,
            },
        };

        var problems = PowersInReachOfTheLocation.Problems(setup, GunsSetup.Real).ToList();

        // With the levels unchanged the same guns pass, so the reports come from the changed
        // tables alone.
        Assert.Empty(PowersInReachOfTheLocation.Problems(LevelsSetup.Make(), GunsSetup.Real));
        // One report for each campaign level of location 1, as the last entry of the table holds
        // for the levels after it.
        Assert.Equal(8, problems.Count(p => p.Contains("location 1 (Campaign level")));
        Assert.Contains(
            "Level_6 in location 1 (Campaign level 8) asks for power 300, but the best gun open there, HW_GUN_01, reaches 280",
            problems
        );
        Assert.Contains(
            "the sniper opens at player level 8, after the first location's 8 campaign levels",
            problems
        );
    }
}
