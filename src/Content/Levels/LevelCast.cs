using _project.Enemies;
using Cordon.Content.Enemies;

namespace Cordon.Content.Levels;

/// <summary>
/// The zombies a level's waves are drawn from, by what they ask of the player: walkers to learn
/// on, runners that punish a slow aim, armoured ones that want a head shot, and the heavy ones
/// that close a level.
/// </summary>
public sealed record LevelCast(
    DedidiLibrary Walkers,
    DedidiLibrary Runners,
    DedidiLibrary Armoured,
    DedidiLibrary Heavy
)
{
    /// <summary>The game's own zombies.</summary>
    public static LevelCast Zombies { get; } =
        new(
            ZombieCatalogue.Walkers,
            ZombieCatalogue.Runners,
            ZombieCatalogue.Armoured,
            ZombieCatalogue.Bosses
        );

    /// <summary>One library in every role: for a level's shape, or a test with one kind of zombie.</summary>
    public static LevelCast All(DedidiLibrary kinds) => new(kinds, kinds, kinds, kinds);
}
