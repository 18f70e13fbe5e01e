using _project.Levels.Authoring;
using static _project.Enemies.EDedidiId;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Content.Levels;

/// <summary>
/// The sniper's levels, three to a location: the zombies are shot far up the road before they
/// can close in, few and spread out, so each shot is held, aimed and let go.
/// </summary>
public static class SniperLevels
{
    private const float BetweenPillars = 3.5f;

    // The far warehouse's loading door, 52.5 m up the quay.
    private const float InTheDoor = -8.5f;

    /// <summary>
    /// The first sniper level: one walker at a time, far enough to want the scope and slow enough
    /// to learn the hold, the aim and the release on.
    /// </summary>
    public static LevelPlan Tutorial(LevelCast cast)
    {
        var walkers = cast.Of(BOY, GIRL);
        return new LevelWriter(LevelsCatalogue.SniperTutorial)
            .Block(
                MainStreet,
                Stand(10f, Ahead(walkers, 36f, count: 3, interval: 8f)),
                Stand(22f, Ahead(walkers, 30f, count: 5, interval: 7f))
            )
            .Plan();
    }

    /// <summary>From the street's first stop, up the long road: far targets, few and slow.</summary>
    public static LevelPlan Rooftops(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.StreetRooftops)
            .Block(
                MainStreet,
                Stand(10f, Ahead(cast.Of(BOY, GIRL, MEDIC), 45f, count: 4, interval: 6f)),
                Stand(
                    30f,
                    Ahead(cast.Of(MEDIC), 28f, count: 3, interval: 6f),
                    Ahead(cast.Of(GIRL_RUNNER), 28f, count: 2, delay: 10f, interval: 5f)
                )
            )
            .Plan();

    /// <summary>The square before the barricade: runners first, then the fat one, far out.</summary>
    public static LevelPlan Square(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.StreetSniperSquare)
            .Block(
                MainStreet,
                // In one file out of the alley nearest the street's start: out of the one across
                // the road from it the barrel on that side would stand in their way.
                Back(
                    48f,
                    Ahead(
                        cast.Of(BOY_RUNNER, GIRL_RUNNER),
                        40f,
                        count: 4,
                        interval: 5f,
                        width: OneFile
                    )
                ),
                Stand(
                    30f,
                    Ahead(cast.Of(BOY, GIRL), 26f, count: 2, interval: 5f),
                    Ahead(cast.Of(DEDIDI_FAT), 28f, count: 1, delay: 8f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();

    /// <summary>Down the line: zombies along the platform's far end, dim shapes under the tubes.</summary>
    public static LevelPlan Tracks(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.StationSniperTracks)
            .Block(
                Platform,
                Stand(
                    12f,
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC),
                        30f,
                        count: 4,
                        interval: 5f,
                        width: BetweenPillars
                    )
                ),
                Stand(
                    32f,
                    Ahead(
                        cast.Of(BOY_RUNNER, GIRL_RUNNER),
                        24f,
                        count: 3,
                        interval: 5f,
                        width: BetweenPillars
                    ),
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC),
                        30f,
                        count: 4,
                        interval: 6f,
                        delay: 16f,
                        width: BetweenPillars
                    )
                )
            )
            .Plan();

    /// <summary>The gallery over the platform: helmets that want the head, one at a time.</summary>
    public static LevelPlan Gallery(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.StationSniperGallery)
            .Block(
                OpenPlatform,
                Stand(
                    12f,
                    Ahead(
                        cast.Of(CONE, POLICE),
                        28f,
                        count: 3,
                        interval: 6f,
                        width: BetweenPillars
                    ),
                    Ahead(
                        cast.Of(BOY_RUNNER),
                        30f,
                        count: 2,
                        delay: 9f,
                        interval: 4f,
                        width: BetweenPillars
                    ),
                    Ahead(
                        cast.Of(CONE, POLICE),
                        30f,
                        count: 2,
                        interval: 7f,
                        delay: 20f,
                        width: BetweenPillars
                    )
                ),
                Back(
                    32f,
                    Ahead(cast.Of(POLICE), 28f, count: 3, interval: 7f, width: BetweenPillars)
                )
            )
            .Plan();

    /// <summary>The barrier from far back: what comes over it, and the fat one last.</summary>
    public static LevelPlan Barrier(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.StationSniperBarrier)
            .Block(
                Platform,
                Stand(
                    12f,
                    Ahead(
                        cast.Of(BOY, GIRL, MEDIC, POLICE),
                        36f,
                        count: 6,
                        interval: 5f,
                        width: BetweenPillars
                    ),
                    Ahead(cast.Of(DEDIDI_FAT), 38f, count: 1, delay: 16f, width: 2f),
                    Ahead(
                        cast.Of(BOY, GIRL, POLICE),
                        36f,
                        count: 4,
                        interval: 6f,
                        delay: 30f,
                        width: BetweenPillars
                    )
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();

    /// <summary>Along the quay from its head: far-off walkers under the floodlights, then runners.</summary>
    public static LevelPlan QuayHead(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.DockSniperQuay)
            .Block(
                Quay,
                Stand(12f, Ahead(cast.Of(BOY, GIRL, MEDIC), 44f, count: 4, interval: 5f)),
                Stand(
                    34f,
                    Ahead(
                        cast.Of(BOY_RUNNER, GIRL_RUNNER, MEDIC_RUNNER),
                        26f,
                        count: 4,
                        interval: 4f
                    ),
                    Ahead(cast.Of(BOY, GIRL, MEDIC), 30f, count: 4, interval: 6f, delay: 16f)
                )
            )
            .Plan();

    /// <summary>From the warehouses' side: what comes out of their doors far up, and armour.</summary>
    public static LevelPlan Roofs(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.DockSniperRoofs)
            .Block(
                Quay,
                Stand(
                    12f,
                    Door(cast.Of(BOY, GIRL, POLICE), 40.5f, InTheDoor, count: 5, interval: 5f),
                    Ahead(cast.Of(ARMORED, CONE), 40f, count: 2, delay: 8f, interval: 6f)
                ),
                Back(54f, Ahead(cast.Of(MEDIC_RUNNER, GIRL_RUNNER), 36f, count: 4, interval: 6f))
            )
            .Plan();

    /// <summary>The longest look: the quay's whole length, the tall one walking it at the end.</summary>
    public static LevelPlan Lighthouse(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.DockSniperLighthouse)
            .Block(
                Quay,
                Stand(
                    12f,
                    Ahead(cast.Of(ARMORED, POLICE, CONE), 44f, count: 4, interval: 5f),
                    Ahead(
                        cast.Of(BOY_RUNNER, MEDIC_RUNNER),
                        44f,
                        count: 3,
                        delay: 10f,
                        interval: 3f
                    ),
                    Ahead(cast.Of(SLENDER), 46f, count: 1, delay: 18f, width: 2f),
                    Ahead(cast.Of(ARMORED, POLICE), 44f, count: 3, interval: 6f, delay: 30f)
                ) with
                {
                    CompleteDelay = 2f,
                }
            )
            .Plan();
}
