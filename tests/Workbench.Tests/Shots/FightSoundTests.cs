using Cordon.Workbench.Shots;
using Cordon.Workbench.Tests.Autoplay;

namespace Cordon.Workbench.Tests.Shots;

[Collection(OneGameAtATime.Name)]
public sealed class FightSoundTests
{
    [Fact]
    public void As_the_first_level_is_played_the_shots_lead_the_zombies_are_heard_over_the_music_and_the_music_lies_under_the_action()
    {
        var levels = SoundPlayShot
            .Listen(waitsForWorkers: false)
            .Levels.ToDictionary(level => level.Stem);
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
