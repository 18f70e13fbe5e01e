using _project.Enemies;
using Cordon.Content.Enemies;

namespace Cordon.Content.Levels;

/// <summary>
/// The zombies a level's waves are drawn from, by what they ask of the player: walkers to learn
/// on, runners that punish a slow aim, armoured ones that want a head shot, and the heavy ones
/// that close a level. A level that brings in a new kind names its kinds one by one.
/// </summary>
public sealed record LevelCast(
    DedidiLibrary Walkers,
    DedidiLibrary Runners,
    DedidiLibrary Armoured,
    DedidiLibrary Heavy,
    Func<EDedidiId[], DedidiLibrary> Kinds
)
{
    /// <summary>The game's own zombies.</summary>
    public static LevelCast Zombies { get; } =
        new(
            ZombieCatalogue.Walkers,
            ZombieCatalogue.Runners,
            ZombieCatalogue.Armoured,
            ZombieCatalogue.Bosses,
            ZombieCatalogue.Of
        );

    /// <summary>One library in every role: for a level's shape, or a test with one kind of zombie.</summary>
    public static LevelCast All(DedidiLibrary kinds) => new(kinds, kinds, kinds, kinds, _ => kinds);

    /// <summary>These kinds alone, as likely as each other.</summary>
    public DedidiLibrary Of(params EDedidiId[] ids) => Kinds(ids);

    /// <summary>The one zombie of this kind, for a level that places it by hand.</summary>
    public DedidiConfig One(EDedidiId id) => Kinds([id]).Dedidis[0].Config;
}
