/*
 * Builds small funnels in memory and checks which location, level or picture an index picks, both
 * inside the funnel and beyond its ends, and what the error names when the data is missing. The
 * lookups run on the config objects alone, so no world or services are needed.
 */
using _project.Game;
using _project.Levels.Configs;
using Cordon.Engine.UI;

namespace Cordon.Game.Tests.Levels;

public sealed class LocationsConfigsTests
{
    /// <summary>
    /// Indexes 0 to 4 come from the main funnel. From there the index modulo 3 picks the repeat
    /// entry: 5 gives R2 and 6 gives R0, whereas counting from the end of the main funnel would
    /// give R0 for 5.
    /// </summary>
    [Theory]
    [InlineData(0, "M0")]
    [InlineData(4, "M4")]
    [InlineData(5, "R2")] // the whole index picks the repeat entry, not the distance past the main funnel
    [InlineData(6, "R0")]
    [InlineData(8, "R2")]
    public void Past_the_main_funnel_locations_come_from_the_repeat_funnel(int index, string id)
    {
        var funnels = new LocationsConfigs
        {
            LocationsFunnels = Funnel("M0", "M1", "M2", "M3", "M4"),
            RepeatLocationsFunnels = Funnel("R0", "R1", "R2"),
        };

        Assert.Equal(id, funnels.GetLocationConfig(index).Id);
    }

    [Fact]
    public void Without_a_repeat_funnel_the_end_of_the_main_one_is_an_error_that_names_it()
    {
        var funnels = new LocationsConfigs { LocationsFunnels = Funnel("M0") };

        var error = Assert.Throws<ArgumentException>(() => funnels.GetLocationConfig(1));
        Assert.Equal("_repeatLocationsFunnels", error.ParamName);
    }

    [Fact]
    public void A_level_index_past_the_funnels_end_yields_its_last_level_and_a_missing_game_type_is_named()
    {
        var location = new LocationConfig
        {
            Id = "L",
            LevelsFunnels = [new(EGameType.Campaign) { LevelsFunnel = new(["A", "B"]) }],
        };

        // Index 12 is held at the last of the two levels; unlike locations, levels do not start
        // over.
        Assert.Equal("B", location.GetLevelId(EGameType.Campaign, 12));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            location.GetLevelsCount(EGameType.Sniper)
        );
        Assert.Equal("gameType", error.ParamName);
    }

    /// <summary>
    /// With two pictures, level 2 wraps round to the first. Level -1 is treated like 0, as wrapping
    /// backwards would give the second.
    /// </summary>
    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(2, "first")] // pictures repeat along the funnel
    [InlineData(-1, "first")]
    public void A_levels_picture_repeats_along_its_funnel_and_a_funnel_without_pictures_has_none(
        int level,
        string picture
    )
    {
        var location = new LocationConfig
        {
            Id = "L",
            LevelsFunnels =
            [
                new(EGameType.Campaign)
                {
                    LevelsPictures = new([Picture("first"), Picture("second")]),
                },
                new(EGameType.Sniper),
            ],
        };

        Assert.Equal(picture, location.GetLevelPicture(EGameType.Campaign, level)?.Name);
        Assert.Null(location.GetLevelPicture(EGameType.Sniper, level));
    }

    private static Sprite Picture(string name) =>
        new(name, UITexture.FromPixels(name, 1, 1, new byte[4]), new Rect(0, 0, 1, 1));

    private static LocationsFunnelContainerData Funnel(params string[] ids) =>
        new() { FunnelData = new([.. ids.Select(id => new LocationConfig { Id = id })]) };
}
