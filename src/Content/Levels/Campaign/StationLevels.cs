using _project.Levels.Authoring;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Content.Levels;

/// <summary>
/// The underground station: two platforms end to end, the tiled wall on the left, the track bed
/// on the right. Square pillars stand 2 m right of the walk every 9 m from 6 m on, so zombies
/// rise between them, in a strip narrower than the street's, and come off the wall side.
/// </summary>
public static class StationLevels
{
    private const float Wall = -4f;

    // Narrow enough that nobody rises inside a pillar or walks behind one to the stand.
    private const float BetweenPillars = 3.5f;

    /// <summary>
    /// Down the dark platforms: walkers under the tubes, runners out of the tunnel's murk, armour
    /// past the gate, and the heavy one at the barrier where the line is closed.
    /// </summary>
    public static LevelPlan Tunnel(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.StationTunnel)
            .Block(
                OpenPlatform,
                Stand(
                    12f,
                    Ahead(cast.Walkers, 16.5f, count: 3, interval: 3f, width: BetweenPillars),
                    // Past the fog's start: first a shape, then a runner.
                    Ahead(
                        cast.Runners,
                        25.5f,
                        count: 2,
                        interval: 3f,
                        delay: 5f,
                        width: BetweenPillars
                    )
                ),
                Stand(
                    32f,
                    Ahead(cast.Runners, 14.5f, count: 3, interval: 2.5f, width: BetweenPillars),
                    Pavement(cast.Walkers, 7f, Wall, count: 2, delay: 3f)
                )
            )
            .Block(
                Platform,
                Stand(
                    12f,
                    Ahead(cast.Armoured, 17f, count: 2, interval: 4f, width: BetweenPillars),
                    Pavement(cast.Runners, 11f, Wall, count: 2, delay: 4f, interval: 2f)
                ),
                Stand(
                    32f,
                    Ahead(
                        cast.Runners,
                        14.5f,
                        count: 4,
                        batch: 2,
                        interval: 4f,
                        width: BetweenPillars
                    ),
                    // Round the red barrel by the wall: one shot takes the pair.
                    Pavement(cast.Walkers, 6f, Wall, count: 2, batch: 2, delay: 6f)
                ),
                Stand(
                    50f,
                    Ahead(cast.Armoured, 5.5f, count: 3, interval: 4f, width: BetweenPillars),
                    Ahead(
                        cast.Runners,
                        5.5f,
                        count: 2,
                        interval: 2f,
                        delay: 3f,
                        width: BetweenPillars
                    ),
                    // Last and alone, once the barrier's crowd is mostly down: its bulk in the
                    // one attack place would hold the rest short of theirs.
                    Ahead(cast.Heavy, 5.5f, count: 1, delay: 16f, width: BetweenPillars)
                ) with
                {
                    CompleteDelay = 2.5f,
                }
            )
            .Plan();
}
