/*
 * Checks that every location has a listed map with a picture and a point on it for each game mode,
 * first on the game's own locations and then on three made to fail in different ways.
 */
using _project.Game;
using _project.Levels.Configs;
using Cordon.Content.Levels;
using Cordon.Engine.UI;
using Cordon.Workbench.Check;

namespace Cordon.Workbench.Tests.Check;

public sealed class LocationMapRuleTests
{
    [Fact]
    public void Every_location_of_the_game_has_its_map_painted_with_a_point_for_each_mode()
    {
        var setup = LevelsSetup.Make();

        Assert.Empty(LocationMapsDrawn.Problems(setup.FunnelLocations(), setup.Maps));
    }

    [Fact]
    public void A_missing_map_a_bare_map_and_a_point_off_the_map_are_named()
    {
        // A single pixel of four bytes is enough, as it only has to be there.
        var picture = new Sprite(
            "p",
            UITexture.FromPixels("p", 1, 1, new byte[4]),
            new Rect(0, 0, 1, 1)
        );
        // Never gives a point for Sniper, so each location built here yields that report as well.
        // Map positions are fractions of the map, which puts a raidX of 1.4 past its edge and 0.2
        // on it.
        LocationConfig Location(string id, string map, float raidX) =>
            new()
            {
                Id = id,
                LocationMapConfigId = map,
                LevelsFunnels =
                [
                    new(EGameType.Campaign) { MapPosition = new(0.5f, 0.3f) },
                    new(EGameType.Raid) { MapPosition = new(raidX, 0.7f) },
                ],
            };
        var maps = new LocationMapConfigsContainer
        {
            Configs =
            [
                new LocationMapConfig
                {
                    Id = "Painted",
                    BackgroundsConfig = new() { Backgrounds = [picture] },
                },
                new LocationMapConfig { Id = "Bare" },
            ],
        };

        var problems = LocationMapsDrawn.Problems(
            [
                Location("Lost", "Nowhere", 0.2f),
                Location("Plain", "Bare", 0.2f),
                Location("Wide", "Painted", 1.4f),
            ],
            maps
        );

        // Reports follow the order of the locations, and within one location the map comes before
        // the points.
        Assert.Equal(
            [
                "location 'Lost' names the map 'Nowhere', which is not listed",
                "location 'Lost' has no point for Sniper",
                "map 'Bare' has no picture",
                "location 'Plain' has no point for Sniper",
                "location 'Wide' puts Raid at <1.4, 0.7>, off the map",
                "location 'Wide' has no point for Sniper",
            ],
            problems
        );
    }
}
