using _project.Levels.Authoring;
using static _project.Enemies.EDedidiId;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Content.Levels;

/// <summary>
/// The street at dusk. A street block is 60 m long with its stops at 10, 30 and 48 m; the closed
/// street is 40 m with one stop at 24 m before its barricade. The player walks up the middle of
/// the road and the zombies come from up the street, off the pavements and out of the shops.
/// Each level brings in one kind the player has not met.
/// </summary>
public static class StreetLevels
{
    private const float Pavement = 6.5f;

    // The shopfronts' doors, at the back of the pavement.
    private const float Doors = 7.8f;

    /// <summary>
    /// The first level anyone plays: a few slow walkers, one at a time and from straight ahead, so
    /// that dragging and shooting are learnt before anything hurries the player.
    /// </summary>
    public static LevelPlan Onboarding(LevelCast cast)
    {
        var walkers = cast.Of(BOY);
        return new LevelWriter(LevelsCatalogue.Onboarding)
            .Block(
                MainStreet,
                // From far up the road, out of the alleys well ahead: one nearer would step out
                // at the edge of the view and be at arm's length before a new player has found it.
                Stand(10f, Ahead(walkers, 28f, count: 1)),
                Stand(30f, Ahead(walkers, 26f, count: 3, interval: 4f)),
                Stand(
                    48f,
                    // Far enough apart that each is down before the next arrives: a walker takes
                    // a few seconds of a new player's shooting, and four at the barricade at once
                    // would turn the lesson into a loss.
                    Ahead(walkers, 11f, count: 3, interval: 6f),
                    // From the right: the sedan parked on the left would stand across a walker's
                    // straight way to the stand.
                    LevelWriter.Pavement(walkers, 10f, Pavement, count: 1, delay: 15f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>Up the street to its barricade, with the girls among the walkers now.</summary>
    public static LevelPlan Corner(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL);
        return new LevelWriter(LevelsCatalogue.StreetCorner)
            .Block(
                MainStreet,
                // A crowd across the whole road from the first: a pair out of the alley on the
                // left, 8.5 m up by the police car, and another out of the one on the right,
                // 19.5 m up, that cuts across behind them. Written straight ahead, all four came
                // out of the right-hand alley and down the far side of the road in one file.
                Stand(
                    10f,
                    LevelWriter.Pavement(walkers, 8.5f, -Pavement, count: 2, batch: 2),
                    LevelWriter.Pavement(walkers, 16f, Pavement, count: 2, batch: 2, delay: 3f)
                ),
                Stand(
                    30f,
                    Ahead(walkers, 18f, count: 3, interval: 4f),
                    LevelWriter.Pavement(
                        cast.Of(GIRL),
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
                    Ahead(walkers, 9f, count: 4, batch: 2, interval: 5f),
                    LevelWriter.Pavement(walkers, 8f, -Pavement, count: 2, delay: 6f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// The long walk home, where the first runner comes. Halfway the horde closes in from behind
    /// and the player turns to face it.
    /// </summary>
    public static LevelPlan LongWay(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL);
        var runner = cast.Of(BOY_RUNNER);
        return new LevelWriter(LevelsCatalogue.StreetLongWay)
            .Block(
                MainStreet,
                Stand(10f, Ahead(walkers, 18f, count: 4, batch: 2)),
                Stand(
                    30f,
                    Ahead(runner, 20f, count: 1),
                    LevelWriter.Pavement(walkers, 10f, -Pavement, count: 2, delay: 5f)
                )
            )
            .Block(
                MainStreet,
                // The turn: what the player walked past comes after it.
                Back(
                    30f,
                    Ahead(walkers, 22f, count: 4, batch: 2),
                    Ahead(runner, 24f, count: 2, delay: 8f, interval: 4f)
                ),
                Stand(
                    48f,
                    Ahead(walkers, 9f, count: 3, interval: 3f),
                    LevelWriter.Pavement(runner, 10f, Pavement, count: 2, delay: 5f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// Shut shops that are not empty: at each stop the doors either side burst open at arm's
    /// length, and the medics come out of the pharmacy. What waits behind a door comes out all at
    /// once: it is hidden only while the door is shut.
    /// </summary>
    public static LevelPlan ShutShops(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL);
        var medics = cast.Of(MEDIC);
        return new LevelWriter(LevelsCatalogue.StreetDoors)
            .Block(
                MainStreet,
                Stand(
                    10f,
                    Ahead(walkers, 18f, count: 2, interval: 3f),
                    // The boarded shop on the left, then the pawnshop across the road.
                    Doorway(walkers, 4.5f, -Doors, count: 2, batch: 2, delay: 4f),
                    Doorway(walkers, 6.4f, Doors, count: 1, delay: 9f),
                    // More of them seen coming up the road once the doors are dealt with.
                    Ahead(walkers, 24f, count: 2, interval: 4f, delay: 14f)
                ),
                Stand(
                    30f,
                    // The pharmacy's door, at the player's left shoulder, and the laundry's ahead,
                    // 7.5 m up: written a step nearer, they come on short of the taxi, not into it.
                    Doorway(medics, -1.4f, -Doors, count: 2, batch: 2),
                    Doorway(walkers, 6f, Doors, count: 2, batch: 2, delay: 5f),
                    Ahead(cast.Of(BOY_RUNNER), 20f, count: 2, interval: 3f, delay: 9f)
                ),
                Stand(
                    48f,
                    Doorway(medics, 4.5f, -Doors, count: 2, batch: 2),
                    Doorway(walkers, 4.5f, Doors, count: 2, batch: 2, delay: 3f),
                    Ahead(walkers, 12f, count: 3, interval: 4f, delay: 14f)
                )
            )
            .Plan();
    }

    /// <summary>The pack: girls that run, six of them at once down the long street, twice.</summary>
    public static LevelPlan Runners(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        var pack = cast.Of(BOY_RUNNER, GIRL_RUNNER);
        return new LevelWriter(LevelsCatalogue.StreetRunners)
            .Block(
                MainStreet,
                Stand(
                    10f,
                    Ahead(walkers, 18f, count: 3, interval: 3f),
                    Ahead(cast.Of(GIRL_RUNNER), 24f, count: 1, delay: 6f)
                ),
                Stand(
                    30f,
                    Ahead(pack, 24f, count: 6, batch: 3, interval: 5f),
                    // The slow ones the pack left behind, long after it.
                    Ahead(walkers, 24f, count: 3, interval: 4f, delay: 16f)
                )
            )
            .Block(
                ClosedStreet,
                Stand(
                    24f,
                    Ahead(walkers, 9f, count: 3, interval: 3f),
                    Ahead(pack, 10f, count: 6, batch: 2, interval: 3f, delay: 6f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// A warm-up stand, then the fat one: it is already up the road when the player arrives, so
    /// the entrance shows it before the fight, with its escort of walkers held still meanwhile.
    /// </summary>
    public static LevelPlan Boss(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        return new LevelWriter(LevelsCatalogue.StreetBoss)
            .Block(
                MainStreet,
                Stand(
                    12f,
                    Ahead(walkers, 16f, count: 3, interval: 3f),
                    // From far enough up the left pavement that they step onto the road past the
                    // police car, not into it.
                    LevelWriter.Pavement(cast.Of(GIRL_RUNNER), 18f, -Pavement, count: 2),
                    Ahead(walkers, 24f, count: 3, interval: 4f, delay: 12f)
                ),
                LevelWriter.Boss(
                    34f,
                    cast.Of(DEDIDI_FAT),
                    16f,
                    1.8f,
                    LevelWriter.Pavement(walkers, 12f, Pavement, count: 3, delay: 4f),
                    LevelWriter.Pavement(walkers, 12f, -Pavement, count: 2, delay: 9f),
                    LevelWriter.Pavement(walkers, 14f, Pavement, count: 2, delay: 18f, interval: 4f)
                )
            )
            .Plan();
    }

    /// <summary>
    /// Barrels by a crowd: the cones shuffle up the road in a bunch past the red drum, and one
    /// shot at it takes the lot.
    /// </summary>
    public static LevelPlan Barrels(LevelCast cast)
    {
        var cones = cast.Of(CONE);
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        return new LevelWriter(LevelsCatalogue.StreetBarrels)
            .Block(
                MainStreet,
                // The drum stands 6.5 m up and 2.3 m right of the first stop.
                Stand(
                    10f,
                    Door(walkers, 15f, 2.4f, count: 4, batch: 4, step: 0.9f),
                    Ahead(cones, 18f, count: 1, delay: 8f)
                ),
                Stand(
                    30f,
                    Ahead(cones, 18f, count: 2, interval: 4f),
                    LevelWriter.Pavement(cast.Of(GIRL_RUNNER), 12f, Pavement, count: 2, delay: 6f),
                    Ahead(walkers, 24f, count: 2, interval: 4f, delay: 14f)
                )
            )
            .Block(
                ClosedStreet,
                // And the closed street's, 9.4 m up and 2 m left, before the barricade.
                Stand(
                    24f,
                    Door(walkers, 9.5f, -2.2f, count: 4, batch: 4, step: 0.9f),
                    Ahead(cones, 10f, count: 2, interval: 4f, delay: 7f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// The street's last light: the police who held the barricade, in their helmets and vests,
    /// with the cones at their side.
    /// </summary>
    public static LevelPlan LastLight(LevelCast cast)
    {
        var police = cast.Of(POLICE);
        var armoured = cast.Of(CONE, POLICE);
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER);
        return new LevelWriter(LevelsCatalogue.StreetLastLight)
            .Block(
                MainStreet,
                Stand(
                    10f,
                    Ahead(cast.Of(BOY, GIRL, MEDIC), 18f, count: 4, batch: 2),
                    // Out from behind the police car parked on the left.
                    Door(police, 10.5f, -4.2f, count: 1, delay: 5f)
                ),
                Stand(
                    48f,
                    Ahead(armoured, 10f, count: 3, interval: 4f),
                    LevelWriter.Pavement(runners, 10f, -Pavement, count: 3, delay: 5f, interval: 2f)
                )
            )
            .Block(
                ClosedStreet,
                Stand(
                    24f,
                    Ahead(police, 9f, count: 3, interval: 4f),
                    // Out of the laundry at the player's left hand.
                    Doorway(runners, 0.5f, -Doors, count: 2, batch: 2, delay: 6f)
                ) with
                {
                    CompleteDelay = 2.5f,
                }
            )
            .Plan();
    }
}
