using _project.Levels.Authoring;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Content.Levels;

/// <summary>
/// The campaign's levels on the main street. A street block is 60 m long with its stops at 10, 30
/// and 48 m; the closed street is 40 m with one stop at 24 m before its barricade. The player
/// walks up the middle of the road and the zombies come from up the street and off the pavements.
/// </summary>
public static class StreetLevels
{
    private const float Pavement = 6.5f;

    /// <summary>
    /// The first level anyone plays: a few slow walkers, one at a time and from straight ahead, so
    /// that dragging and shooting are learnt before anything hurries the player.
    /// </summary>
    public static LevelPlan Onboarding(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.Onboarding)
            .Block(
                MainStreet,
                Stand(10f, Ahead(cast.Walkers, 14f, count: 1)),
                Stand(30f, Ahead(cast.Walkers, 16f, count: 3, interval: 4f)),
                Stand(
                    48f,
                    // Far enough apart that each is down before the next arrives: a walker takes
                    // a few seconds of a new player's shooting, and four at the barricade at once
                    // would turn the lesson into a loss.
                    Ahead(cast.Walkers, 11f, count: 3, interval: 6f),
                    // From the right: the sedan parked on the left would stand across a walker's
                    // straight way to the stand.
                    LevelWriter.Pavement(cast.Walkers, 10f, Pavement, count: 1, delay: 15f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();

    /// <summary>Up the street to its barricade: walkers first, then runners from the pavements.</summary>
    public static LevelPlan Corner(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.StreetCorner)
            .Block(
                MainStreet,
                Stand(10f, Ahead(cast.Walkers, 18f, count: 4, batch: 2)),
                Stand(
                    30f,
                    Ahead(cast.Walkers, 18f, count: 4, batch: 2),
                    LevelWriter.Pavement(
                        cast.Runners,
                        12f,
                        Pavement,
                        count: 2,
                        delay: 4f,
                        interval: 4f
                    )
                )
            )
            .Block(
                ClosedStreet,
                Stand(
                    24f,
                    Ahead(cast.Walkers, 9f, count: 5, batch: 2, interval: 4f),
                    LevelWriter.Pavement(cast.Runners, 8f, -Pavement, count: 2, delay: 3f),
                    LevelWriter.Pavement(cast.Runners, 8f, Pavement, count: 2, delay: 7f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();

    /// <summary>
    /// Three blocks: the long walk home. Halfway the horde closes in from behind and the player
    /// turns to face it; armoured zombies hold the barricade at the end. No heavy one yet: with the
    /// starting pistol it soaks up a score of head shots, at the end of a level already the longest
    /// of the street's.
    /// </summary>
    public static LevelPlan LongWay(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.StreetLongWay)
            .Block(
                MainStreet,
                Stand(10f, Ahead(cast.Walkers, 18f, count: 4, batch: 2)),
                Stand(
                    30f,
                    Ahead(cast.Runners, 18f, count: 3, interval: 2.5f),
                    LevelWriter.Pavement(cast.Walkers, 10f, -Pavement, count: 2, delay: 3f)
                )
            )
            .Block(
                MainStreet,
                Stand(10f, Ahead(cast.Armoured, 18f, count: 2, interval: 4f)),
                // The turn: what the player walked past comes after it.
                Stand(
                    30f,
                    Ahead(cast.Walkers, 22f, count: 4, batch: 2),
                    LevelWriter.Pavement(cast.Runners, 12f, Pavement, count: 3, delay: 4f)
                ) with
                {
                    Facing = 180f,
                }
            )
            .Block(
                ClosedStreet,
                Stand(
                    24f,
                    Ahead(cast.Armoured, 9f, count: 3, batch: 2, interval: 5f),
                    LevelWriter.Pavement(
                        cast.Runners,
                        8f,
                        -Pavement,
                        count: 3,
                        delay: 4f,
                        interval: 2f
                    )
                ) with
                {
                    CompleteDelay = 2.5f,
                }
            )
            .Plan();
}
