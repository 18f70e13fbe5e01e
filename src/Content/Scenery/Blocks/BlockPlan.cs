using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// A parked or wrecked car in a block, turned about y by <see cref="Yaw"/> degrees, with the doors
/// of one flank standing open (-1 left, 1 right) or none (0).
/// </summary>
public readonly record struct CarPlacement(
    CarKind Kind,
    Vector3 Position,
    float Yaw,
    int Seed,
    int OpenFlank = 0
);

/// <summary>A loose thing that reacts to fire, standing where a fight will reach it.</summary>
public readonly record struct PropPlacement(PropKind Kind, Vector3 Position, float Yaw);

/// <summary>How a block is laid out across: a street between frontages, a station platform or a quay.</summary>
public enum BlockLayout
{
    Street,
    Platform,
    Quay,
}

/// <summary>
/// A stretch of a place from z = 0 to <see cref="Length"/>, with the player's stopping places on
/// the way; blocks join end to start, so a level is a row of them.
/// </summary>
public sealed record BlockPlan
{
    public required string Name { get; init; }
    public required Place Place { get; init; }
    public required float Length { get; init; }
    public BlockLayout Layout { get; init; } = BlockLayout.Street;

    /// <summary>Distances along the block where the player stops to fight.</summary>
    public required float[] Stops { get; init; }

    public IReadOnlyList<Facade> Left { get; init; } = [];
    public IReadOnlyList<Facade> Right { get; init; } = [];
    public IReadOnlyList<CarPlacement> Cars { get; init; } = [];

    /// <summary>
    /// Barrels, red barrels, crates and panes, each alive to fire (see <c>DestructibleProps.PlaceAll</c>,
    /// which builds them): a red barrel goes off among the zombies round it, so stand one near a batch,
    /// and a crate stood on another drops when that one goes.
    /// </summary>
    public IReadOnlyList<PropPlacement> Props { get; init; } = [];

    /// <summary>Fires burning in the block: where, and how large (1 is a burning barrel).</summary>
    public IReadOnlyList<(Vector3 Position, float Size)> Fires { get; init; } = [];

    /// <summary>
    /// Heaps of rubbish and broken boards burning where they were dumped, each with its fire
    /// (size 1 as large as a barrel's) and the glow it throws on the ground round it. They light
    /// no figure: only fires listed in <see cref="Fires"/> do, since each such light costs every
    /// figure near it.
    /// </summary>
    public IReadOnlyList<(Vector3 Foot, float Size)> Pyres { get; init; } = [];

    /// <summary>
    /// Traffic cones left in the road where the cordon was lined up: standing, or knocked flat
    /// and lying along the angle given in degrees.
    /// </summary>
    public IReadOnlyList<(Vector3 Foot, float? Lying)> Cones { get; init; } = [];

    /// <summary>
    /// Pairs of concrete barriers along a kerb (side -1 left, 1 right), starting this far along
    /// the block: what a car crashed into, or the cordon's line that broke.
    /// </summary>
    public IReadOnlyList<(float Side, float Z)> KerbBarriers { get; init; } = [];

    /// <summary>Where a platform's way up to the street begins along its wall: its gates' front.</summary>
    public float? Stairs { get; init; }

    /// <summary>Where a platform's way down to the other platform begins along its wall: the head of its flight.</summary>
    public float? StairsDown { get; init; }

    /// <summary>Distances along the block of the lamps, which alternate sides.</summary>
    public float[] Lamps { get; init; } = [];

    /// <summary>
    /// Which of <see cref="Lamps"/> stand dark, their heads smashed: no pool on the road and no
    /// light on figures, so what burns near them is all that lights that stretch.
    /// </summary>
    public float[] DarkLamps { get; init; } = [];

    /// <summary>Distances along the block where cables sag across the street.</summary>
    public float[] Cables { get; init; } = [];

    /// <summary>
    /// Where a cable of its own carries the cordon's banner over the road, in a place that letters
    /// its word; none for no banner.
    /// </summary>
    public float? Banner { get; init; }

    /// <summary>
    /// Buildings across the far end, left to right as seen up the street: a dead end that closes
    /// the view where no block follows. A block that another follows leaves its end open.
    /// </summary>
    public IReadOnlyList<Facade> End { get; init; } = [];

    /// <summary>
    /// Buildings across the near end, left to right as seen from the block looking back: where a
    /// level starts on it, a stand that turns round faces them, not the road running out to the
    /// horizon. A block that follows another leaves its start open.
    /// </summary>
    public IReadOnlyList<Facade> Start { get; init; } = [];

    /// <summary>
    /// A quay's far end walled off by containers laid across it, where no block follows; like
    /// <see cref="End"/>, a block that another follows leaves its end open.
    /// </summary>
    public bool Walled { get; init; }

    /// <summary>
    /// The quay's near end walled off the same way, where the level starts on it: a stand that
    /// turns round looks at containers, not at bare concrete running out to the horizon.
    /// </summary>
    public bool WalledStart { get; init; }

    /// <summary>Where the way on is closed off (a barricade across the street), or none.</summary>
    public float? Barricade { get; init; }

    /// <summary>
    /// Distances along the block where a way opens through its side, for zombies to come out of:
    /// on a quay the container stack standing there is left out, on a platform a passage runs
    /// back from the tiled wall. A street's ways are its alleys (<see cref="Facade.Alley"/>).
    /// </summary>
    public float[] Openings { get; init; } = [];

    /// <summary>
    /// Where a train stands dead at a platform, from and to along the block: its carriages fill
    /// the track bed beside the walk. None where the track lies open.
    /// </summary>
    public (float From, float To)? Train { get; init; }

    public int Seed { get; init; } = 1;
}
