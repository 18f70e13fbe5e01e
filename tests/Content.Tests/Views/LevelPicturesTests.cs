/*
 * Checks, for each location and game type, that level pictures carry distinct names and that a
 * second making gives identical pixels.
 */
using _project.Game;
using Cordon.Content.Levels;

namespace Cordon.Content.Tests.Views;

public sealed class LevelPicturesTests
{
    [Theory]
    [InlineData(EGameType.Campaign)]
    [InlineData(EGameType.Raid)]
    [InlineData(EGameType.Sniper)]
    public void Every_level_of_a_funnel_has_its_own_picture_painted_the_same_each_time(
        EGameType gameType
    )
    {
        foreach (var location in Locations.All())
        {
            // A second call to Locations.All supplies the location to compare with, matched by id
            // rather than by its place in the list.
            var again = Locations.All().Single(l => l.Id == location.Id);
            var count = location.GetLevelsCount(gameType);

            var pictures = Enumerable
                .Range(0, count)
                .Select(i => location.GetLevelPicture(gameType, i)!)
                .ToList();

            Assert.Equal(count, pictures.Select(p => p.Name).Distinct().Count());
            for (var i = 0; i < count; i++)
                Assert.Equal(
                    pictures[i].Texture.Pixels,
                    again.GetLevelPicture(gameType, i)!.Texture.Pixels
                );
        }
    }
}
