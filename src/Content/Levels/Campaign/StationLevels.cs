using System.Numerics;
using _project.Enemies.Companions;
using _project.Levels.Authoring;
using static _project.Enemies.EDedidiId;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Content.Levels;

/// <summary>
/// The underground station: platforms end to end, the tiled wall on the left, the track bed on
/// the right. Square pillars stand 2 m right of the walk every 9 m from 6 m on, so zombies rise
/// between them, in a strip narrower than the street's, come off the wall side, or step out from
/// behind a pillar. The tunnel's murk starts 10 m out, so what comes from far off is a shape first.
/// </summary>
public static class StationLevels
{
    private const float Wall = -4f;

    // Narrow enough that nobody rises inside a pillar or walks behind one to the stand.
    private const float BetweenPillars = 3.5f;

    // Between a pillar and the platform's edge, in its shadow: for a pillar p metres up from a
    // stand that shadow lies 1.4 p metres up, so each ambush below is placed by its pillar.
    private const float BehindPillar = 2.8f;

    /// <summary>
    /// Down the dark platforms: walkers under the tubes, the medics' runners out of the tunnel's
    /// murk, and the fat one at the barrier where the line is closed.
    /// </summary>
    public static LevelPlan Tunnel(LevelCast cast)
    {
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER);
        return new LevelWriter(LevelsCatalogue.StationTunnel)
            .Block(
                OpenPlatform,
                Stand(
                    12f,
                    Ahead(cast.Of(BOY, GIRL), 16.5f, count: 3, interval: 3f, width: BetweenPillars),
                    // Past the fog's start: first a shape, then a runner.
                    Ahead(cast.Of(MEDIC_RUNNER), 25.5f, count: 1, delay: 5f, width: BetweenPillars),
                    Ahead(
                        cast.Of(BOY, GIRL),
                        24f,
                        count: 2,
                        interval: 4f,
                        delay: 12f,
                        width: BetweenPillars
                    )
                ),
                Stand(
                    32f,
                    Ahead(runners, 14.5f, count: 3, interval: 2.5f, width: BetweenPillars),
                    LevelWriter.Pavement(cast.Of(MEDIC), 7f, Wall, count: 2, delay: 3f)
                )
            )
            .Block(
                Platform,
                Stand(
                    32f,
                    Ahead(
                        cast.Of(MEDIC_RUNNER),
                        14.5f,
                        count: 2,
                        interval: 4f,
                        width: BetweenPillars
                    ),
                    // Round the red barrel by the wall: one shot takes the pair.
                    LevelWriter.Pavement(
                        cast.Of(BOY, GIRL),
                        6f,
                        Wall,
                        count: 2,
                        batch: 2,
                        delay: 6f
                    )
                ),
                Stand(
                    50f,
                    Ahead(
                        cast.Of(CONE, POLICE),
                        5.5f,
                        count: 2,
                        interval: 4f,
                        width: BetweenPillars
                    ),
                    // Last and alone, once the barrier's crowd is mostly down: its bulk in the
                    // one attack place would hold the rest short of theirs.
                    Ahead(cast.Of(DEDIDI_FAT), 5.5f, count: 1, delay: 12f, width: BetweenPillars)
                ) with
                {
                    CompleteDelay = 2.5f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// Down the steps and along: what waited on the stairs comes down behind the player at the
    /// second stop, and the player turns to hold the way back.
    /// </summary>
    public static LevelPlan Stairs(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.StationStairs)
            .Block(
                OpenPlatform,
                Stand(
                    12f,
                    Ahead(walkers, 17f, count: 4, batch: 2, interval: 4f, width: BetweenPillars)
                ),
                Back(
                    32f,
                    Ahead(runners, 22f, count: 4, batch: 2, interval: 4f, width: BetweenPillars),
                    Ahead(cast.Of(POLICE), 20f, count: 1, delay: 8f, width: BetweenPillars)
                )
            )
            .Block(
                Platform,
                // At the foot of the stairs, what is still on the platform below.
                Stand(
                    32f,
                    Ahead(walkers, 16f, count: 3, interval: 3f, width: BetweenPillars),
                    LevelWriter.Pavement(walkers, 9f, Wall, count: 2, delay: 6f),
                    Ahead(runners, 22f, count: 2, interval: 3f, delay: 12f, width: BetweenPillars)
                ),
                Stand(
                    50f,
                    Ahead(walkers, 5.5f, count: 3, interval: 3f, width: BetweenPillars),
                    LevelWriter.Pavement(runners, 8f, Wall, count: 2, delay: 4f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// The lights out at the far end: the heavy-armoured ones walk out of the dark, and nothing
    /// can be seen of them until they are at the tubes.
    /// </summary>
    public static LevelPlan Dark(LevelCast cast)
    {
        var armoured = cast.Of(ARMORED);
        var runners = cast.Of(GIRL_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.StationDark)
            .Block(
                Platform,
                Stand(
                    12f,
                    Ahead(cast.Of(BOY, GIRL), 17f, count: 3, interval: 3f, width: BetweenPillars),
                    LevelWriter.Pavement(cast.Of(MEDIC), 9f, Wall, count: 2, delay: 5f)
                ),
                // The first of them alone, once the runners are down, out of the dark far off.
                Stand(
                    32f,
                    Ahead(runners, 24f, count: 4, batch: 2, interval: 4f, width: BetweenPillars),
                    Ahead(armoured, 26f, count: 1, delay: 14f, width: BetweenPillars)
                ),
                // The second out of the murk too, not at arm's length: the first heavy armour
                // is also the first level where the player can fall, and its helmet takes a clip.
                Stand(
                    50f,
                    Door(runners, 1.4f, BehindPillar, count: 2, interval: 3f),
                    // Once the pillar's pair is down: both at once stopped a player with the
                    // location's new gun more often than not.
                    Ahead(armoured, 12f, count: 1, delay: 10f, width: BetweenPillars)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// Two stops down the platform, then the last one beside her at the barrier: the zombies come
    /// for both, and the level is lost if she falls.
    /// </summary>
    public static LevelPlan Companion(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.StationCompanion)
            .Block(
                OpenPlatform,
                Stand(12f, Ahead(walkers, 16f, count: 3, interval: 3f, width: BetweenPillars)),
                Stand(
                    32f,
                    Ahead(runners, 15f, count: 4, batch: 2, width: BetweenPillars),
                    Ahead(cast.Of(CONE, POLICE), 16f, count: 2, delay: 6f, width: BetweenPillars)
                )
            )
            .Block(
                Platform,
                // A later block's first stand starts once the player is there. She stands a step
                // ahead and to the left, in the crosshair's reach of her attackers.
                Beside(
                    32f,
                    ENpcId.GIRL,
                    new Vector2(-1.4f, 2.2f),
                    Ahead(walkers, 14f, count: 4, interval: 3f, width: BetweenPillars),
                    LevelWriter.Pavement(runners, 10f, Wall, count: 3, delay: 5f)
                ) with
                {
                    // Out of the wall's passage ahead, not for the player but for her: one
                    // walker, then a runner that gets there first.
                    Strikers =
                    [
                        new(cast.One(BOY), new(Wall, 10f)),
                        new(cast.One(MEDIC_RUNNER), new(Wall, 25f)),
                    ],
                }
            )
            .Plan();
    }

    /// <summary>
    /// Barrels by a crowd: a crowd comes along the wall past the red barrels, at both stops where
    /// one stands, and a shot at the drum clears the way.
    /// </summary>
    public static LevelPlan Crowd(LevelCast cast)
    {
        var crowd = cast.Of(BOY, GIRL, MEDIC, CONE);
        var runners = cast.Of(BOY_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.StationCrowd)
            .Block(
                OpenPlatform,
                // The open platform's barrel stands at 29.5 m, 3.4 m left.
                Stand(
                    12f,
                    Ahead(runners, 18f, count: 3, interval: 3f, width: BetweenPillars),
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC),
                        22f,
                        count: 3,
                        interval: 4f,
                        delay: 9f,
                        width: BetweenPillars
                    )
                ),
                Stand(
                    20f,
                    Door(crowd, 14f, -3.2f, count: 5, batch: 5, step: 0.6f),
                    Ahead(cast.Of(ARMORED), 20f, count: 1, delay: 10f, width: BetweenPillars)
                )
            )
            .Block(
                Platform,
                // And the platform's at 39 m, 5.2 m left.
                Stand(
                    32f,
                    Door(crowd, 13f, -3.6f, count: 5, batch: 5, step: 0.6f),
                    Ahead(runners, 20f, count: 3, delay: 8f, interval: 2f, width: BetweenPillars)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>The pillars: every one hides someone, and they step out close, left and right.</summary>
    public static LevelPlan Pillars(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL, MEDIC, POLICE);
        var runners = cast.Of(GIRL_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.StationPillars)
            .Block(
                Platform,
                // Pillars at 15, 24 and 33 m: 3 m and 12 m up from the first stop.
                Stand(
                    12f,
                    Door(walkers, 4.2f, BehindPillar, count: 2, interval: 3f),
                    Door(runners, 16.8f, BehindPillar, count: 2, interval: 2f, delay: 4f),
                    Ahead(cast.Of(ARMORED), 22f, count: 1, delay: 8f, width: BetweenPillars)
                ),
                Stand(
                    32f,
                    Door(walkers, 1.4f, BehindPillar, count: 2, interval: 3f),
                    Door(runners, 14f, BehindPillar, count: 3, interval: 2f, delay: 3f),
                    LevelWriter.Pavement(walkers, 9f, Wall, count: 2, delay: 8f)
                ),
                // The armoured ones a breath apart: three helmets at the barrier at once stopped
                // a player with the station's best gun try after try.
                Stand(
                    50f,
                    Door(runners, 1.4f, BehindPillar, count: 2, interval: 3f),
                    Ahead(
                        cast.Of(ARMORED, POLICE),
                        5.5f,
                        count: 3,
                        interval: 8f,
                        delay: 8f,
                        width: BetweenPillars
                    )
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// The tall one: first a platform of walkers, then at the second stop it stands far down the
    /// next one, in the murk, and walks out of it once its entrance is done.
    /// </summary>
    public static LevelPlan Boss(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        return new LevelWriter(LevelsCatalogue.StationBoss)
            .Block(
                OpenPlatform,
                Stand(
                    12f,
                    Ahead(walkers, 18f, count: 4, batch: 2, interval: 4f, width: BetweenPillars),
                    LevelWriter.Pavement(cast.Of(MEDIC), 8f, Wall, count: 2, delay: 6f)
                ),
                Stand(
                    32f,
                    Ahead(
                        cast.Of(BOY_RUNNER, GIRL_RUNNER),
                        20f,
                        count: 4,
                        batch: 2,
                        interval: 5f,
                        width: BetweenPillars
                    ),
                    Ahead(cast.Of(POLICE), 22f, count: 1, delay: 10f, width: BetweenPillars)
                )
            )
            .Block(
                Platform,
                Stand(
                    12f,
                    Ahead(walkers, 17f, count: 3, interval: 3f, width: BetweenPillars),
                    LevelWriter.Pavement(
                        cast.Of(GIRL_RUNNER, MEDIC_RUNNER),
                        9f,
                        Wall,
                        count: 2,
                        delay: 4f
                    )
                ),
                LevelWriter.Boss(
                    18f,
                    cast.Of(SLENDER),
                    30f,
                    -1.5f,
                    // The stop lies well short of the tall one: from sixteen metres it reached
                    // the player with half its health left and, most tries, finished a gun that
                    // just meets the level. Its escort comes well behind it and the wall's
                    // walkers after that, so it is fought alone: at its heels, the helmets kept
                    // the gun off it.
                    Ahead(
                        cast.Of(CONE, POLICE),
                        30f,
                        count: 2,
                        delay: 20f,
                        interval: 6f,
                        width: BetweenPillars
                    ),
                    LevelWriter.Pavement(walkers, 22f, Wall, count: 2, delay: 22f)
                )
            )
            .Plan();
    }

    /// <summary>
    /// The last train out: three stops, the runners in packs from both ends, and the barrier's
    /// armour to finish.
    /// </summary>
    public static LevelPlan LastTrain(LevelCast cast)
    {
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        var armoured = cast.Of(ARMORED, POLICE, CONE);
        return new LevelWriter(LevelsCatalogue.StationLastTrain)
            .Block(
                OpenPlatform,
                Stand(
                    12f,
                    Ahead(runners, 20f, count: 6, batch: 3, interval: 5f, width: BetweenPillars),
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC),
                        24f,
                        count: 3,
                        interval: 4f,
                        delay: 16f,
                        width: BetweenPillars
                    )
                ),
                Back(
                    32f,
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC),
                        20f,
                        count: 4,
                        batch: 2,
                        width: BetweenPillars
                    ),
                    Ahead(runners, 24f, count: 2, delay: 6f, width: BetweenPillars)
                )
            )
            .Block(
                Platform,
                Stand(
                    50f,
                    Ahead(armoured, 5.5f, count: 3, interval: 4f, width: BetweenPillars),
                    LevelWriter.Pavement(runners, 8f, Wall, count: 3, delay: 4f, interval: 2f)
                ) with
                {
                    CompleteDelay = 2.5f,
                }
            )
            .Plan();
    }
}
