using Cordon.Content.Levels;
using Cordon.Workbench.Shots;
using Cordon.Workbench.Tests.Autoplay;

namespace Cordon.Workbench.Tests.Shots;

[Collection(OneGameAtATime.Name)]
public sealed class FightSoundTests
{
    // The station's dead come closer and thicker than the first street's, and reach the player to
    // strike at arm's length: there their voices stood within 5 dB of the shots. The docks' stacks
    // are met, as every place after the street is when chosen straight away, with the pistol a new
    // player holds, whose single shots stood only 6 dB over the dead's loudest. A sniper's dead
    // walk 40 to 80 m below his post, past where a voice carries in the street: heard as a street's,
    // they sat 2 dB under the music.
    [Theory]
    [InlineData(LevelsCatalogue.StreetCorner)]
    [InlineData(LevelsCatalogue.StationTunnel)]
    [InlineData(LevelsCatalogue.DockContainers)]
    [InlineData(LevelsCatalogue.DockSniperRoofs)]
    public void As_a_level_is_played_the_shots_lead_even_over_the_nearest_zombies_who_are_heard_over_the_music_and_the_music_lies_under_the_action(
        string levelId
    )
    {
        var (_, heard, outcome) = SoundPlayShot.Listen(
            waitsForWorkers: false,
            level: levelId,
            alone: true
        );
        var levels = heard.ToDictionary(level => level.Stem);
        // A run that stopped before the level was reached hears nothing of it: say how it ended.
        Assert.True(
            levels.ContainsKey("shots"),
            $"no shot was heard; the run ended {outcome}, hearing {string.Join(", ", levels.Keys)}"
        );
        var shots = levels["shots"];
        var zombies = levels["zombies"];
        var music = levels["music"];

        // The crowd really speaks through the fight, not a cry or two at the front of it.
        Assert.True(
            zombies.SoundingSeconds > 20f,
            $"zombies sound for {zombies.SoundingSeconds} s"
        );
        // The player's gun stands over everything else the fight makes.
        foreach (var level in levels.Values.Where(level => level.Stem != "shots"))
            Assert.True(
                level.Level < shots.Level - 2,
                $"{level.Stem} at {level.Level:F1} dB against the shots' {shots.Level:F1} dB"
            );
        // Nor do the dead drown it when they come close: their loudest tenth stays 6 dB under its own.
        Assert.True(
            zombies.Loud < shots.Loud - 6,
            $"zombies' loudest at {zombies.Loud:F1} dB against the shots' {shots.Loud:F1} dB"
        );
        // The zombies' voices are heard over the music, and the music is well under the shots:
        // heard from a metre away, as a voice in a room, a crowd 15 m off sat 25 dB under the music.
        Assert.True(
            zombies.Level >= music.Level,
            $"zombies at {zombies.Level:F1} dB under the music's {music.Level:F1} dB"
        );
        Assert.True(
            zombies.OverMusic > -3,
            $"zombies mostly {zombies.OverMusic:F1} dB over the music"
        );
        Assert.True(
            music.Level < shots.Level - 6,
            $"music at {music.Level:F1} dB against the shots' {shots.Level:F1} dB"
        );
    }
}
