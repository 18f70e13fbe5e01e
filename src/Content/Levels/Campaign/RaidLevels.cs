/*
 * Writes six raids, two each for the street, the station and the dock, through LevelWriter. Each
 * method picks its zombie kinds from the cast, starts a new writer with the level's id, adds
 * blocks with their stops in playing order, and ends with Plan, which yields the LevelPlan. A stop
 * gives its z once and its waves give distances from it, so moving a stop carries its waves along.
 * The last stop of every raid is copied by a with expression that sets CompleteDelay to 2 seconds;
 * when adding a stop at the end, move that expression to it.
 */
using _project.Levels.Authoring;
using static _project.Enemies.EDedidiId;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Content.Levels;

/// <summary>
/// The raids, played round and round for cash: short and crowded, two to a location, of the
/// kinds the player has met there by the time they open.
/// </summary>
public static class RaidLevels
{
    /// <summary>
    /// Sideways metres from the road's middle. StreetBack negates it to bring its runners from the
    /// opposite pavement. The method of the same name is called as LevelWriter.Pavement, which
    /// keeps it apart from this number.
    /// </summary>
    private const float Pavement = 6.5f;
    /// <summary>
    /// The side from which both station raids send their pavement waves; negative, so opposite to a
    /// positive Pavement or Containers.
    /// </summary>
    private const float Wall = -4f;
    /// <summary>
    /// The width given to every Ahead wave in the station raids, narrower than the 5 m that
    /// Stand.Ahead uses by default. A new wave there needs it too, or it may rise wider than the
    /// gap.
    /// </summary>
    private const float BetweenPillars = 3.5f;
    /// <summary>
    /// The side of the runners' pavement wave at DockBack's last stop, on the opposite side of the
    /// quay from Containers.
    /// </summary>
    private const float WarehouseDoors = -7f;
    /// <summary>
    /// On the same side as WarehouseDoors but 1.5 m further out, for the wave that DockRun starts
    /// in a doorway rather than beside it.
    /// </summary>
    private const float InTheDoor = -8.5f;
    /// <summary>
    /// Positive, so DockRun's second stop is approached from the side across from the warehouses.
    /// </summary>
    private const float Containers = 5f;

    /// <summary>Runners, and many of them, up the street and at its barricade.</summary>
    public static LevelPlan StreetRun(LevelCast cast)
    {
        // A single kind, so each runner wave below is uniform.
        var runners = cast.Of(BOY_RUNNER);
        // Three kinds share the walker waves, so the counts below are totals for the mix, not per
        // kind.
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        // Distances start afresh in each block: 24 on the closed street is measured there and does
        // not follow on from 48 on the main street. At the 48 m stop the runners' 8 s delay lets
        // the walkers come first, since both waves start almost level, 9 and 10 m ahead.
        return new LevelWriter(LevelsCatalogue.StreetRaid)
            .Block(
                MainStreet,
                Stand(
                    10f,
                    Ahead(runners, 20f, count: 4, batch: 2, interval: 3f),
                    LevelWriter.Pavement(walkers, 10f, Pavement, count: 2, delay: 2f)
                ),
                Stand(30f, Ahead(runners, 20f, count: 6, batch: 2, interval: 2.5f)),
                Stand(
                    48f,
                    Ahead(walkers, 9f, count: 4, batch: 2, interval: 4f),
                    Ahead(runners, 10f, count: 3, interval: 3f, delay: 8f)
                )
            )
            .Block(
                ClosedStreet,
                Stand(24f, Ahead(runners, 9f, count: 6, batch: 3, interval: 3f)) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>Back down the street with the crowd on the player's heels: one long stop, turned.</summary>
    public static LevelPlan StreetBack(LevelCast cast)
    {
        // Used at both stops, ahead at the first and behind at the second.
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        var runners = cast.Of(BOY_RUNNER);
        // Back looks down the street, so its distances count towards the start: from 48, a wave 24
        // m away rises at z 24, behind the earlier stand at 30. The delays of 5 and 12 s at the
        // first stop bring the runners in between two groups of walkers.
        return new LevelWriter(LevelsCatalogue.StreetRaidBack)
            .Block(
                MainStreet,
                Stand(
                    30f,
                    Ahead(walkers, 18f, count: 4, batch: 2, interval: 4f),
                    LevelWriter.Pavement(runners, 12f, -Pavement, count: 2, delay: 5f),
                    Ahead(walkers, 24f, count: 3, interval: 4f, delay: 12f)
                ),
                Back(
                    48f,
                    Ahead(runners, 24f, count: 6, batch: 3, interval: 4f),
                    Ahead(walkers, 24f, count: 3, delay: 10f, interval: 2f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>The platforms at a run: packs out of the murk, two stops.</summary>
    public static LevelPlan StationRun(LevelCast cast)
    {
        // Feeds three waves over both stops; the walkers are picked where they are used.
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER);
        // The second stop layers its waves by delay: walkers at once, runners from the wall after
        // 4 s, then the large runner pack after 12 s from 22 m, that is from z 54.
        return new LevelWriter(LevelsCatalogue.StationRaid)
            .Block(
                OpenPlatform,
                Stand(
                    12f,
                    Ahead(runners, 20f, count: 6, batch: 2, interval: 3f, width: BetweenPillars),
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC),
                        24f,
                        count: 3,
                        interval: 4f,
                        delay: 14f,
                        width: BetweenPillars
                    )
                ),
                Stand(
                    32f,
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC),
                        15f,
                        count: 4,
                        batch: 2,
                        width: BetweenPillars
                    ),
                    LevelWriter.Pavement(runners, 8f, Wall, count: 3, delay: 4f, interval: 2f),
                    Ahead(
                        runners,
                        22f,
                        count: 6,
                        batch: 2,
                        interval: 4f,
                        delay: 12f,
                        width: BetweenPillars
                    )
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>The barrier held from both sides: armour ahead, runners behind.</summary>
    public static LevelPlan StationBack(LevelCast cast)
    {
        // The same library serves the wall wave at the first stop and the pack behind the player
        // at the second.
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER);
        // The second stop turns round at 50, so its waves rise at 50 - 20 = 30 and 50 - 22 = 28,
        // close to where the player stood at 32. Changing either stop's z shifts that overlap.
        return new LevelWriter(LevelsCatalogue.StationRaidBack)
            .Block(
                Platform,
                Stand(
                    32f,
                    Ahead(
                        cast.Of(CONE, POLICE),
                        15f,
                        count: 4,
                        interval: 3f,
                        width: BetweenPillars
                    ),
                    LevelWriter.Pavement(runners, 9f, Wall, count: 2, delay: 4f),
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC),
                        22f,
                        count: 3,
                        interval: 4f,
                        delay: 12f,
                        width: BetweenPillars
                    )
                ),
                Back(
                    50f,
                    Ahead(runners, 20f, count: 6, batch: 3, interval: 4f, width: BetweenPillars),
                    Ahead(
                        cast.Of(CONE, POLICE),
                        22f,
                        count: 2,
                        interval: 5f,
                        delay: 14f,
                        width: BetweenPillars
                    )
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>The quay at a run: everyone out of the warehouses at once.</summary>
    public static LevelPlan DockRun(LevelCast cast)
    {
        // Three runner kinds, shared by the doorway wave and the pack at the second stop.
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        // The first stop opens with the doorway wave, whose distance is negative, unlike the other
        // waves here. Its later waves wait 12 and 20 s; shortening those delays stacks armour and
        // walkers on top of the six runners.
        return new LevelWriter(LevelsCatalogue.DockRaid)
            .Block(
                Quay,
                Stand(
                    12f,
                    // The armour up the quay once the door's runners are mostly down.
                    Doorway(runners, -3.5f, InTheDoor, count: 6, batch: 2, interval: 3f),
                    Ahead(cast.Of(ARMORED, POLICE), 16f, count: 2, delay: 12f, interval: 4f),
                    Ahead(cast.Of(BOY, GIRL, MEDIC), 22f, count: 3, interval: 4f, delay: 20f)
                ),
                Stand(
                    34f,
                    Ahead(runners, 18f, count: 6, batch: 3, interval: 4f),
                    LevelWriter.Pavement(
                        cast.Of(BOY, GIRL, MEDIC),
                        9f,
                        Containers,
                        count: 3,
                        delay: 3f
                    )
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>The barricade's end of the quay, held looking back, then forward once more.</summary>
    public static LevelPlan DockBack(LevelCast cast)
    {
        // Used behind the player at the first stop, then from the warehouse side and ahead at the
        // second.
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        // The first stop looks back from 34, so its waves rise at z 16, 14 and 10; a distance
        // above 34 would put one before the quay's zero. The second faces forward again from 54,
        // with walkers only 7 m off, so it opens at close range.
        return new LevelWriter(LevelsCatalogue.DockRaidBack)
            .Block(
                Quay,
                Back(
                    34f,
                    Ahead(runners, 18f, count: 6, batch: 2, interval: 3f),
                    Ahead(cast.Of(CONE, ARMORED), 20f, count: 2, delay: 8f),
                    Ahead(cast.Of(BOY, GIRL, MEDIC), 24f, count: 3, interval: 4f, delay: 16f)
                ),
                Stand(
                    54f,
                    Ahead(cast.Of(BOY, GIRL, MEDIC, POLICE), 7f, count: 4, batch: 2, interval: 4f),
                    LevelWriter.Pavement(runners, 6f, WarehouseDoors, count: 3, delay: 4f),
                    Ahead(runners, 16f, count: 4, batch: 2, interval: 4f, delay: 12f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }
}
