using _project.Levels.Authoring;
using static _project.Enemies.EDedidiId;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Content.Levels;

/// <summary>
/// The quay at night: warehouses on the left, stacked containers on the right, the water beyond.
/// Its stops stand at 12, 34 and 54 m of a 66 m block that a barricade closes at 62 m; quays run
/// on into each other where a level is longer than one.
/// </summary>
public static class DockLevels
{
    private const float WarehouseDoors = -7f;
    private const float Containers = 5f;

    // In a warehouse's loading door. The doors stand at 8.5, 30.5 and 52.5 m: 3.5 m behind the
    // first two stops and 1.5 m behind the last, so what comes out of them rises at the player's
    // back, out of the picture, and comes on round their side. A door further up the quay is in
    // plain view, so what is sent from there comes out of the nearest way in hidden from the stop.
    private const float InTheDoor = -8.5f;

    // From the last stop, 54 m, the last clear step short of the barricade at 62 m: a zombie
    // sent by a turn any nearer stands with its legs in the concrete.
    private const float BeforeTheBarricade = 6.5f;

    /// <summary>
    /// Night on the quay, played in a scene of its own: runners out of the warehouses, armour
    /// between the containers, and the fat one waiting by the barricade.
    /// </summary>
    public static LevelPlan Night(LevelCast cast)
    {
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        var armoured = cast.Of(CONE, POLICE, ARMORED);
        return new LevelWriter(LevelsCatalogue.DockNight)
            .Block(
                Quay,
                Stand(
                    12f,
                    Ahead(cast.Of(BOY, GIRL, MEDIC), 16f, count: 3, interval: 2.5f),
                    LevelWriter.Pavement(runners, 9f, WarehouseDoors, count: 2, delay: 3f)
                ),
                // The helmets apart and the stacks' runners after the first: all at once, they
                // stopped a player on the dock's first night try after try.
                Stand(
                    34f,
                    Ahead(armoured, 16f, count: 3, interval: 6f),
                    LevelWriter.Pavement(
                        runners,
                        10f,
                        Containers,
                        count: 3,
                        delay: 5f,
                        interval: 2f
                    )
                ),
                Stand(
                    54f,
                    Ahead(cast.Of(BOY, GIRL), 7f, count: 4, batch: 2, interval: 4f),
                    LevelWriter.Pavement(armoured, 6f, WarehouseDoors, count: 2, delay: 5f),
                    Ahead(cast.Of(DEDIDI_FAT), BeforeTheBarricade, count: 1, delay: 10f)
                ) with
                {
                    CompleteDelay = 2.5f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// The warehouses: their doors open as the player passes, close on both stops, and the
    /// second quay's shed is full.
    /// </summary>
    public static LevelPlan Warehouses(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL, MEDIC, POLICE);
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER);
        return new LevelWriter(LevelsCatalogue.DockWarehouses)
            .Block(
                Quay,
                Stand(
                    12f,
                    Doorway(walkers, -3.5f, InTheDoor, count: 3, interval: 3f),
                    Ahead(runners, 18f, count: 2, delay: 5f)
                ),
                Stand(
                    34f,
                    Doorway(runners, -3.5f, InTheDoor, count: 3, batch: 3, interval: 5f),
                    Door(walkers, 18.5f, InTheDoor, count: 3, delay: 6f, interval: 2f)
                )
            )
            .Block(
                Quay,
                Stand(
                    54f,
                    // The cones out of the door at the player's back, the runners up the quay
                    // once they are down, and the heavy armour last from the barricade, on the
                    // heels of the last runner and in sight as it comes: a helmet and a vest at
                    // arm's length take the gun for seconds on end, and runners arriving beside
                    // it ended the level with four at the player's throat try after try.
                    Doorway(cast.Of(CONE), -1.5f, InTheDoor, count: 2, interval: 6f),
                    Ahead(runners, BeforeTheBarricade, count: 3, delay: 14f, interval: 2f),
                    Ahead(cast.Of(ARMORED), BeforeTheBarricade, count: 1, delay: 18f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// Between the containers: the runners turn the stacks' corners on the right, and at the
    /// second stop the player looks back at the way the pack comes.
    /// </summary>
    public static LevelPlan Stacks(LevelCast cast)
    {
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.DockContainers)
            .Block(
                Quay,
                Stand(
                    12f,
                    Door(runners, 8f, Containers, count: 4, batch: 2, interval: 4f),
                    Ahead(cast.Of(ARMORED), 18f, count: 1, delay: 6f)
                ),
                Back(
                    34f,
                    Ahead(runners, 22f, count: 6, batch: 3, interval: 5f),
                    Door(cast.Of(CONE, POLICE), 6f, -Containers, count: 2, delay: 4f)
                ),
                Stand(
                    54f,
                    Door(runners, 4f, Containers, count: 3, interval: 2f),
                    Ahead(cast.Of(ARMORED, POLICE), 7f, count: 2, delay: 4f, interval: 4f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// The mutant on the quay: a stop of armour first, then it waits by the barricade, met on
    /// the way to the last stop.
    /// </summary>
    public static LevelPlan Boss(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL, MEDIC);
        return new LevelWriter(LevelsCatalogue.DockBoss)
            .Block(
                Quay,
                Stand(
                    12f,
                    // One helmet at a time: three in a row at the first stop killed a player
                    // with the dock's new gun before the boss was ever seen.
                    Ahead(cast.Of(CONE, POLICE, ARMORED), 16f, count: 3, interval: 6f),
                    LevelWriter.Pavement(
                        cast.Of(GIRL_RUNNER),
                        9f,
                        WarehouseDoors,
                        count: 2,
                        delay: 4f
                    )
                ),
                LevelWriter.Boss(
                    34f,
                    cast.Of(DEDIDI_MUTANT_2),
                    18f,
                    -1.8f,
                    Doorway(walkers, -3.5f, InTheDoor, count: 3, delay: 6f, interval: 3f),
                    Door(cast.Of(MEDIC_RUNNER), 10f, Containers, count: 2, delay: 12f),
                    // A last pair up the quay, so the mutant's stand outlasts the door's rush.
                    Ahead(walkers, 18f, count: 2, delay: 20f, interval: 3f)
                )
            )
            .Plan();
    }

    /// <summary>
    /// Fog off the water: two quays where everything comes from far up the road, a shape in the
    /// murk long before it is a zombie, and a pack at the end.
    /// </summary>
    public static LevelPlan Fog(LevelCast cast)
    {
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.DockFog)
            .Block(
                Quay,
                Stand(
                    34f,
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC, POLICE),
                        26f,
                        count: 5,
                        batch: 1,
                        interval: 2.5f
                    ),
                    Ahead(runners, 26f, count: 2, delay: 10f)
                )
            )
            .Block(
                Quay,
                Stand(
                    12f,
                    Ahead(cast.Of(ARMORED, CONE), 24f, count: 3, interval: 4f),
                    Ahead(runners, 26f, count: 3, delay: 6f, interval: 2f)
                ),
                Stand(
                    54f,
                    Ahead(runners, BeforeTheBarricade, count: 6, batch: 3, interval: 5f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// Barrels by a crowd: the pair of red drums by the first stop, and a crowd that shambles
    /// out of the containers right past them; the crane's quay after.
    /// </summary>
    public static LevelPlan Crane(LevelCast cast)
    {
        var crowd = cast.Of(BOY, GIRL, MEDIC, CONE, POLICE);
        var runners = cast.Of(GIRL_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.DockCrane)
            .Block(
                Quay,
                // The drums stand 4 m up and 3.5 m right of the first stop.
                Stand(
                    12f,
                    Door(crowd, 6f, Containers, count: 6, batch: 6, step: 0.6f),
                    Ahead(runners, 18f, count: 2, delay: 8f)
                ),
                Stand(
                    34f,
                    Ahead(cast.Of(ARMORED), 16f, count: 2, interval: 5f),
                    Doorway(runners, -3.5f, InTheDoor, count: 3, delay: 3f, interval: 2f)
                )
            )
            .Block(
                Quay,
                Stand(
                    12f,
                    Door(crowd, 6f, Containers, count: 6, batch: 3, interval: 6f, step: 0.6f),
                    Ahead(cast.Of(DEDIDI_FAT), 16f, count: 1, delay: 10f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
    }

    /// <summary>The pier's end: the long way out and a turn to hold it against what followed.</summary>
    public static LevelPlan Pier(LevelCast cast)
    {
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        var armoured = cast.Of(ARMORED, POLICE);
        return new LevelWriter(LevelsCatalogue.DockPier)
            .Block(
                Quay,
                Stand(
                    12f,
                    Ahead(cast.Of(BOY, GIRL, MEDIC), 16f, count: 4, batch: 2),
                    Door(runners, 18.5f, InTheDoor, count: 2, delay: 4f)
                ),
                Back(
                    54f,
                    Ahead(runners, 24f, count: 6, batch: 2, interval: 3f),
                    Ahead(armoured, 24f, count: 2, delay: 8f, interval: 4f)
                )
            )
            .Block(
                Quay,
                // The helmets a breath apart and nothing after them: a tall one closing the
                // stand outlasted the dock's best gun and the player try after try.
                Stand(
                    34f,
                    Ahead(armoured, 16f, count: 3, interval: 5f),
                    Door(runners, 8f, Containers, count: 3, delay: 4f, interval: 2f)
                ) with
                {
                    CompleteDelay = 2.5f,
                }
            )
            .Plan();
    }

    /// <summary>
    /// The last of them: a quay of everything the dock has sent, then the great mutant by the
    /// barricade, the campaign's last entrance.
    /// </summary>
    public static LevelPlan FinalBoss(LevelCast cast)
    {
        var runners = cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER);
        return new LevelWriter(LevelsCatalogue.DockFinalBoss)
            .Block(
                Quay,
                Stand(
                    12f,
                    Ahead(cast.Of(BOY, GIRL, MEDIC, CONE), 16f, count: 4, batch: 2, interval: 4f),
                    Door(runners, 8f, Containers, count: 3, delay: 4f, interval: 2f)
                ),
                Stand(
                    34f,
                    Ahead(cast.Of(ARMORED, POLICE), 16f, count: 3, interval: 4f),
                    Doorway(runners, -3.5f, InTheDoor, count: 2, delay: 5f)
                )
            )
            .Block(
                Quay,
                Stand(12f, Ahead(cast.Of(DEDIDI_FAT), 16f, count: 1)),
                LevelWriter.Boss(
                    34f,
                    cast.Of(HUMAN_MUTANT_2),
                    18f,
                    1.8f,
                    // From the door behind once the great one has come close, not while it does.
                    Doorway(runners, -3.5f, InTheDoor, count: 2, delay: 12f, interval: 3f),
                    // Late and apart, so the great one is mostly fought alone.
                    Ahead(cast.Of(ARMORED), 20f, count: 2, delay: 20f, interval: 8f)
                )
            )
            .Plan();
    }
}
