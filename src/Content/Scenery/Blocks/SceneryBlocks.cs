using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>The blocks each place is built from, in the order a level walks them.</summary>
public static class SceneryBlocks
{
    private static readonly Palette Dusk = Places.Street.Palette;

    private static Facade Shop(float width, int storeys, int wall, int seed) =>
        new()
        {
            Width = width,
            Storeys = storeys,
            Wall = Dusk.Walls[wall],
            Brick = wall is 0 or 3,
            Seed = seed,
        };

    /// <summary>A shopping street with three places to stand and fight.</summary>
    public static BlockPlan MainStreet { get; } =
        new()
        {
            Name = "Main street",
            Place = Places.Street,
            Length = 60f,
            Stops = [10f, 30f, 48f],
            // What the first stop looks up the road at carries the street's best words: the
            // pharmacy's cross and the deli's awning on the left, the pawnshop, the hotel's neon
            // and the laundry on the right.
            Left =
            [
                Shop(9f, 3, 0, 1) with
                {
                    Sign = "LIQUOR",
                    Awning = Dusk.Accents[3],
                    FireEscape = true,
                },
                Shop(8f, 4, 4, 2) with
                {
                    Boarded = true,
                    Door = 5.5f,
                },
                Facade.Gap(3f, Dusk.Walls[2]),
                Shop(10f, 4, 1, 3) with
                {
                    Sign = "PHARMACY",
                    Awning = Dusk.Accents[0],
                    Cross = true,
                    FireEscape = true,
                    LitWindows = 5,
                    Door = 8.6f,
                    // The first stop sees its end over the alley under the kill counter.
                    BlindLeftEnd = true,
                },
                // Its name on the blade alone: a board flat on its front is seen edge-on from the
                // first stop, and beside the blade it read the name twice.
                Shop(7f, 3, 2, 4) with
                {
                    BladeSign = "DELI & GROCER",
                    BigBlade = true,
                    Awning = Dusk.Accents[1],
                },
                Facade.Gap(3f, Dusk.Walls[1]),
                // Up the road the fronts fall lower, so the sky opens wide over the far end, as
                // a street's does where it runs out of the old town towards the towers.
                Shop(9f, 3, 0, 5) with
                {
                    Sign = "BAR",
                    Awning = Dusk.Accents[2],
                },
                Shop(8f, 2, 4, 6) with
                {
                    Boarded = true,
                    Door = 3.5f,
                },
                Facade.Gap(3f, Dusk.Walls[0]),
            ],
            Right =
            [
                Shop(8f, 4, 0, 11) with
                {
                    Shutter = true,
                    FireEscape = true,
                },
                Facade.Gap(3f, Dusk.Walls[3]),
                Shop(9f, 3, 2, 12) with
                {
                    Sign = "PAWN",
                    // Buff brick dressed in stone beside the hotel's red: rendered, its upper
                    // front read as a flat sheet over the board.
                    Brick = true,
                    // From the first stop the frame's edge cuts the board's near end, and
                    // a word as tall as the pharmacy's ran off it.
                    SignAlong = 0f,
                    SignHeight = 0.9f,
                    Shutter = true,
                    // Up the road from the burning drum on the pavement before it.
                    Door = 3.6f,
                },
                Shop(8f, 5, 3, 13) with
                {
                    UprightSign = "HOTEL",
                    FireEscape = true,
                    LitWindows = 4,
                },
                Facade.Gap(3f, Dusk.Walls[2]),
                Shop(10f, 3, 1, 14) with
                {
                    Sign = "LAUNDRY",
                    Awning = Dusk.Accents[2],
                    // Up the road from the drum burning before its window.
                    Door = 3.5f,
                },
                // Across from the bar, under a word of its own: the same word on both sides read
                // as one sign copied.
                Shop(8f, 3, 4, 15) with
                {
                    BladeSign = "TATTOO",
                },
                Shop(5f, 2, 0, 16) with
                {
                    Sign = "DINER",
                    FireEscape = true,
                    Door = 1.5f,
                },
                Facade.Gap(3f, Dusk.Walls[4]),
                Shop(8f, 2, 2, 17) with
                {
                    Boarded = true,
                },
            ],
            Cars =
            [
                new(CarKind.Police, new Vector3(-2.4f, 0, 18.2f), 24f, 1),
                // Burning in the road ahead of the first stop, slewed where it stopped: on the
                // right, clear of the intro's flight down the left of the road.
                new(CarKind.Wreck, new Vector3(3.85f, 0, 25.7f), 174f, 5),
                // Its nose in the right-hand barriers, up the road from the pawnshop, its doors
                // flung open on the flank the first two stops see.
                new(CarKind.Taxi, new Vector3(3.05f, 0, 37.4f), 34f, 2, OpenFlank: 1),
                new(CarKind.Sedan, new Vector3(-3.4f, 0, 55f), 168f, 3),
            ],
            KerbBarriers = [(1f, 39.6f)],
            // The cordon's cones, left about the wreck and the crash, and off the player's way up the middle.
            Cones =
            [
                (new Vector3(-1.6f, 0, 28.6f), null),
                (new Vector3(-1.4f, 0, 23.2f), 25f),
                (new Vector3(2.5f, 0, 27.6f), null),
                (new Vector3(-4.4f, 0, 30.8f), null),
                (new Vector3(1.8f, 0, 33.6f), null),
                (new Vector3(-1.9f, 0, 35.8f), 120f),
                (new Vector3(3.8f, 0, 35.2f), null),
            ],
            Props =
            [
                // Beside the ways from the right-hand alleys to the first stop and to a stand turned
                // round at the second, where they cross, and on none of them.
                new(PropKind.ExplosiveBarrel, new Vector3(2.3f, 0, 16.5f), 0f),
                new(PropKind.Barrel, new Vector3(-4.2f, 0, 27f), 30f),
                // On the left pavement, where no alley's way to a stand runs.
                new(PropKind.Crate, new Vector3(-5.3f, 0.15f, 23.6f), 12f),
                new(PropKind.Crate, new Vector3(-5.4f, 0.95f, 23.8f), 40f),
                new(PropKind.Glass, new Vector3(-6.2f, 0.15f, 42f), 90f),
                new(PropKind.Barrel, new Vector3(4.6f, 0, 16.5f), -20f),
                new(PropKind.Crate, new Vector3(-4.5f, 0, 21.5f), 25f),
                new(PropKind.Barrel, new Vector3(6.6f, 0.15f, 14f), 10f),
                new(PropKind.Barrel, new Vector3(5.8f, 0.15f, 35f), -35f),
            ],
            // Every fire burns in something, so none hangs in the air; the one by the taxi is on
            // the pavement, clear of the second stop's look up the road.
            Fires =
            [
                // Out of the wreck's cabin and over its roof, the street's tallest smoke.
                (new Vector3(3.85f, 1.15f, 25.8f), 1.8f),
                (new Vector3(-4.2f, 0.9f, 27f), 0.8f),
                (new Vector3(5.8f, 1.05f, 35f), 0.9f),
                (new Vector3(6.6f, 1.05f, 14f), 0.9f),
                (new Vector3(4.6f, 0.9f, 16.5f), 0.7f),
            ],
            // Rubbish set alight in the road up ahead of the first stop, either side of the way up
            // the middle, and a heap burning against the hotel's front.
            Pyres =
            [
                (new Vector3(-3.2f, 0, 34.6f), 1f),
                (new Vector3(2.4f, 0, 44f), 1f),
                (new Vector3(7.1f, StreetLayout.KerbHeight, 23.5f), 1.1f),
            ],
            // Lamps stand on alternate sides, the first on the left. The second stands short of the
            // hotel's neon, not across it; the third at the alley's corner by the pharmacy, in the
            // foreground of the first stop's look up the road with its pool beside the police car,
            // and short of the pharmacy's word, which a post further up would cut.
            Lamps = [5f, 16.5f, 20f, 44f, 57f],
            // The one up the road from the taxi is smashed, so its crash is lit by the fires.
            DarkLamps = [44f],
            Cables = [13f, 29f, 50f],
            // Thirty metres up the road from the first stop, where the sun sets behind it.
            Banner = 40f,
            Seed = 3,
        };

    // Across the street behind its start, seen by a stand turned round: tall and shut, with the
    // sun at the player's back lighting their fronts.
    private static readonly Facade[] Backstreet =
    [
        Shop(12f, 4, 3, 24) with
        {
            Shutter = true,
        },
        Shop(12f, 5, 1, 25) with
        {
            FireEscape = true,
            LitWindows = 3,
        },
        Shop(12f, 4, 0, 26) with
        {
            Boarded = true,
        },
    ];

    // Across a dead end: 36 m, the road and both rows back to their alleys' blind walls. The
    // middle is a single shop, low, so the sun still sets over the city beyond it.
    private static readonly Facade[] DeadEnd =
    [
        Shop(12f, 3, 2, 21) with
        {
            FireEscape = true,
            LitWindows = 4,
        },
        Shop(12f, 0, 0, 22) with
        {
            Sign = "BAR",
            Awning = Dusk.Accents[1],
        },
        Shop(12f, 2, 3, 23) with
        {
            Shutter = true,
        },
    ];

    /// <summary>The shopping street where a level ends on it, closed by buildings across its end.</summary>
    public static BlockPlan MainStreetEnd { get; } =
        MainStreet with
        {
            Name = "Main street, dead end",
            End = DeadEnd,
        };

    /// <summary>The shopping street where a level starts on it, closed by buildings at its start.</summary>
    public static BlockPlan MainStreetStart { get; } =
        MainStreet with
        {
            Name = "Main street, closed start",
            Start = Backstreet,
        };

    /// <summary>The shopping street of a level played on it alone, closed at both ends.</summary>
    public static BlockPlan MainStreetAlone { get; } =
        MainStreet with
        {
            Name = "Main street, closed both ends",
            Start = Backstreet,
            End = DeadEnd,
        };

    /// <summary>The street's end, closed off by a barricade.</summary>
    public static BlockPlan ClosedStreet { get; } =
        MainStreet with
        {
            Name = "Closed street",
            Length = 40f,
            Stops = [24f],
            // The main street's shops seen the other way, each side with an alley a few steps
            // short of the barricade, and none higher than three floors, so the far end of the
            // main street shows the towers over them.
            // Their fronts keep their walls but trade under names of their own, and the signs
            // swap sides: seen up the road over the main street's, the same words again read as
            // one street pasted twice.
            Left = Low(
                Renamed(
                    [
                        .. Across(MainStreet.Right, 4),
                        Facade.Gap(3f, Dusk.Walls[1]),
                        .. Across(MainStreet.Right, 5).Skip(4),
                    ],
                    [null, "BOOKS", null, "HARDWARE", null, "CAFE"],
                    [null, null, "PIZZA", null, null, null]
                )
            ),
            Right = Low(
                Renamed(
                    [
                        .. Across(MainStreet.Left, 2),
                        Across(MainStreet.Left, 3)[2] with
                        {
                            Width = 12f,
                            Awning = Dusk.Accents[3],
                        },
                        Facade.Gap(3f, Dusk.Walls[3]),
                        .. Across(MainStreet.Left, 4).Skip(3),
                    ],
                    [null, null, null, null, "BAKERY"],
                    [null, "SHOES", null, null, null]
                )
            ),
            Cars = [new(CarKind.Sedan, new Vector3(3.2f, 0, 12f), -160f, 4)],
            KerbBarriers = [],
            Cones = [],
            Props =
            [
                // Short of the barricade, behind the ways out of the left-hand alley, not on them.
                new(PropKind.ExplosiveBarrel, new Vector3(-2f, 0, 33.4f), 0f),
                new(PropKind.Crate, new Vector3(1.6f, 0, 31f), 20f),
            ],
            Fires = [(new Vector3(-2f, 0.9f, 33.4f), 0.8f), (new Vector3(3.4f, 0.9f, 12f), 1.2f)],
            Pyres = [],
            Lamps = [8f, 22f, 36f],
            Cables = [20f],
            // No banner of its own: the main street's hangs over the road before it, and a second
            // QUARANTINE up the road read as the first one copied.
            Banner = null,
            Barricade = 35f,
            End = DeadEnd,
            Seed = 4,
        };

    /// <summary>
    /// A platform that runs on into the next: no barrier, its clutter kept off the middle where
    /// the player walks through.
    /// </summary>
    public static BlockPlan OpenPlatform { get; } =
        new()
        {
            Name = "Open platform",
            Place = Places.Station,
            Layout = BlockLayout.Platform,
            Length = 63f,
            Stops = [12f, 32f],
            Props =
            [
                new(PropKind.Crate, new Vector3(-4.6f, 0, 9f), 25f),
                new(PropKind.Crate, new Vector3(-4.5f, 0.8f, 9.1f), 60f),
                new(PropKind.ExplosiveBarrel, new Vector3(-3.4f, 0, 29.5f), 0f),
                new(PropKind.Barrel, new Vector3(-4.8f, 0, 45f), 15f),
                new(PropKind.Glass, new Vector3(-5.6f, 0.15f, 52f), 90f),
            ],
            Fires = [(new Vector3(6.2f, -1.1f, 22f), 0.9f), (new Vector3(-4.8f, 0.9f, 45f), 0.7f)],
            // Passages out of the tiled wall, between its posters.
            Openings = [21f, 42f, 56f],
            // Clear of the fire on the track bed.
            Train = (26f, 63f),
            // Clear of the passages either side, past the way down.
            Stairs = 28.5f,
            // Up the platform from the first passage, where the first stop looks, and short of
            // the way up, whose flight would hide it. Nearer the passage, the zombies turning out
            // of it for the stop stood before its mouth.
            StairsDown = 25.2f,
            Seed = 7,
        };

    /// <summary>A platform underground, ending at a barrier across it.</summary>
    public static BlockPlan Platform { get; } =
        new()
        {
            Name = "Platform",
            Place = Places.Station,
            Layout = BlockLayout.Platform,
            Length = 63f,
            Stops = [12f, 32f, 50f],
            // Off the way out of the passages: what comes out of one walks straight for the stand.
            Props =
            [
                new(PropKind.Crate, new Vector3(-4.9f, 0, 13.4f), 10f),
                new(PropKind.Barrel, new Vector3(1.6f, 0, 27f), 0f),
                new(PropKind.ExplosiveBarrel, new Vector3(-5.2f, 0, 39f), 0f),
                // Leant on the wall, not standing alone in the way of the view down the platform.
                new(PropKind.Glass, new Vector3(-5.6f, 0, 46f), 90f),
            ],
            Fires = [(new Vector3(5.6f, -1.1f, 38f), 1.1f)],
            Barricade = 58f,
            Openings = [21f, 42f, 57.2f],
            Stairs = 28.5f,
            StairsDown = 23f,
            Seed = 5,
        };

    /// <summary>A quay between warehouses and containers, under floodlights.</summary>
    public static BlockPlan Quay { get; } =
        new()
        {
            Name = "Quay",
            Place = Places.Dock,
            Layout = BlockLayout.Quay,
            Length = 66f,
            Stops = [12f, 34f, 54f],
            Cars =
            [
                new(CarKind.Van, new Vector3(-3.3f, 0, 22f), 12f, 6),
                new(CarKind.Sedan, new Vector3(2.6f, 0, 46f), -150f, 7),
            ],
            Props =
            [
                new(PropKind.ExplosiveBarrel, new Vector3(3.4f, 0, 16f), 0f),
                new(PropKind.ExplosiveBarrel, new Vector3(3.9f, 0, 16.7f), 0f),
                // Clear of the warehouse doors' way out onto the quay behind the second stop.
                new(PropKind.Crate, new Vector3(-4.4f, 0, 31.8f), 5f),
                new(PropKind.Crate, new Vector3(-4.5f, 0.8f, 31.9f), 35f),
                new(PropKind.Barrel, new Vector3(4f, 0, 40f), 0f),
                new(PropKind.Barrel, new Vector3(-4.3f, 0, 27f), 20f),
            ],
            Fires = [(new Vector3(4f, 0.9f, 40f), 0.8f), (new Vector3(-4.3f, 0.9f, 27f), 1f)],
            Barricade = 62f,
            // Two stacks left out, for a way through the row.
            Openings = [24f, 44f],
            Seed = 6,
        };

    /// <summary>The quay where a level ends on it, walled off beyond its barricade.</summary>
    public static BlockPlan QuayEnd { get; } =
        Quay with
        {
            Name = "Quay, walled end",
            Walled = true,
        };

    /// <summary>The quay where a level starts on it, walled off at the player's back.</summary>
    public static BlockPlan QuayStart { get; } =
        Quay with
        {
            Name = "Quay, walled start",
            WalledStart = true,
        };

    /// <summary>The quay of a level played on it alone, walled off at both ends.</summary>
    public static BlockPlan QuayAlone { get; } =
        Quay with
        {
            Name = "Quay, walled both ends",
            Walled = true,
            WalledStart = true,
        };

    // A row's shops from its far end, alleys left out, with seeds of their own.
    private static Facade[] Across(IReadOnlyList<Facade> row, int count) =>
        [
            .. row.Reverse()
                .Where(f => !f.Alley)
                .Take(count)
                .Select(f => f with { Seed = f.Seed + 40 }),
        ];

    // Each front's words taken down and the given ones, if any, put up: a board flat over its
    // door, a blade out over the pavement, which is what reads from far down the road.
    private static Facade[] Renamed(Facade[] row, string?[] signs, string?[] blades) =>
        [
            .. row.Select(
                (front, i) =>
                    front.Alley
                        ? front
                        : front with
                        {
                            Sign = signs[i],
                            BladeSign = blades[i],
                            BigBlade = false,
                            UprightSign = null,
                            Cross = false,
                        }
            ),
        ];

    private static Facade[] Low(Facade[] row) =>
        [.. row.Select(f => f with { Storeys = Math.Min(f.Storeys, 3) })];

    /// <summary>Each place's blocks, as its levels chain them.</summary>
    public static IReadOnlyList<BlockPlan> Of(Place place) =>
        place.Name switch
        {
            "station" => [OpenPlatform, Platform],
            "dock" => [Quay, QuayEnd],
            _ => [MainStreet, ClosedStreet, MainStreetEnd],
        };

    /// <summary>Every block a level of the place may stand on, the ones walled at its start too.</summary>
    public static IReadOnlyList<BlockPlan> AllOf(Place place) =>
        place.Name switch
        {
            "dock" => [.. Of(place), QuayStart, QuayAlone],
            "street" => [.. Of(place), MainStreetStart, MainStreetAlone],
            _ => Of(place),
        };
}
