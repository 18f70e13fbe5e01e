using System.Collections.Concurrent;
using System.Numerics;
using _project.Enemies;
using _project.Enemies.Companions;
using _project.Levels.Authoring;
using Cordon.Content.Scenery;
using Cordon.Engine.Objects;

namespace Cordon.Content.Levels;

/// <summary>A wave as a stand sends it: measured from the stand's place and the way it faces.</summary>
public delegate WavePlan StandWave(float standZ, float facing);

/// <summary>A stand on a block: where it is, which way it looks, and what comes at it.</summary>
public sealed record StandSpec(float Z, float Facing, float CompleteDelay, StandWave[] Waves)
{
    /// <summary>Built under the fire point, facing its way: a boss's presentation path.</summary>
    public IReadOnlyList<Template> AtFirePoint { get; init; } = [];

    /// <summary>Someone to protect, at the level's last stand.</summary>
    public CompanionPlan? Companion { get; init; }

    /// <summary>Zombies that go for the companion rather than the player.</summary>
    public IReadOnlyList<Striker> Strikers { get; init; } = [];

    /// <summary>Seconds before the player stops that the stand's zombies start coming.</summary>
    public float Early { get; init; }

    /// <summary>
    /// How many of the first waves walk on to where they are written out of the block's hidden
    /// entrance nearest it: a boss, whose entrance announces it there. The rest come on from
    /// their entrance by the written way's nearer turns.
    /// </summary>
    public int InPlace { get; init; }
}

/// <summary>
/// A zombie that waits out of sight in the block's hidden entrance nearest to
/// <paramref name="Near"/> (metres right of and ahead of the stand) and, once the stand's fight
/// begins, walks out to the companion and strikes her.
/// </summary>
public sealed record Striker(DedidiConfig Kind, Vector2 Near);

/// <summary>A block a level is played on, with the ground its zombies find their way over.</summary>
public sealed record LevelBlock(GeneratedBlock Scenery, Vector2 Ground)
{
    /// <summary>The same block closed at its far end, for a level that ends on it.</summary>
    public LevelBlock? AsLast { get; init; }

    /// <summary>The same block closed at its near end, for a level that starts on it.</summary>
    public LevelBlock? AsFirst { get; init; }

    /// <summary>The same block closed at both ends, for a level played on it alone.</summary>
    public LevelBlock? AsOnly { get; init; }

    /// <summary>The look this block takes at a place in a level of <paramref name="count"/> blocks.</summary>
    public LevelBlock At(int index, int count) =>
        (index == 0, index == count - 1) switch
        {
            (true, true) => AsOnly ?? AsLast ?? this,
            (true, false) => AsFirst ?? this,
            (false, true) => AsLast ?? this,
            _ => this,
        };
}

/// <summary>
/// Writes a level block by block, each stand by its place and its waves alone: the walk to a stand,
/// its delay and the gate out of every block but the last follow from the stands written before.
/// </summary>
public sealed class LevelWriter(string id)
{
    private readonly List<(LevelBlock Block, StandSpec[] Stands)> _blocks = [];

    private static readonly ConcurrentDictionary<string, GeneratedBlock> openings = new();

    /// <summary>The block a written level begins on, by its id, for whatever makes it ahead of the level.</summary>
    public static GeneratedBlock? FirstBlockOf(string levelId) =>
        openings.GetValueOrDefault(levelId);

    // Wide enough for the alleys, where zombies rise, to lie on the ground they find their way over.
    private const float StreetWidth =
        2f * (StreetLayout.FrontageX + BlockEntrances.AlleyReach + 0.5f);

    public static LevelBlock MainStreet { get; } =
        new(new GeneratedBlock(SceneryBlocks.MainStreet), new Vector2(StreetWidth, 60f))
        {
            AsLast = new(
                new GeneratedBlock(SceneryBlocks.MainStreetEnd),
                new Vector2(StreetWidth, 60f)
            ),
            AsFirst = new(
                new GeneratedBlock(SceneryBlocks.MainStreetStart),
                new Vector2(StreetWidth, 60f)
            ),
            AsOnly = new(
                new GeneratedBlock(SceneryBlocks.MainStreetAlone),
                new Vector2(StreetWidth, 60f)
            ),
        };

    public static LevelBlock ClosedStreet { get; } =
        new(new GeneratedBlock(SceneryBlocks.ClosedStreet), new Vector2(StreetWidth, 40f));

    public static LevelBlock OpenPlatform { get; } =
        new(new GeneratedBlock(SceneryBlocks.OpenPlatform), new Vector2(PlatformWidth, 63f));

    public static LevelBlock Platform { get; } =
        new(new GeneratedBlock(SceneryBlocks.Platform), new Vector2(PlatformWidth, 63f));

    // The platform's walkable floor runs from the back of the passages out of its tiled wall,
    // where zombies rise, to the edge; the track beyond it lies lower, where none is sent.
    private const float PlatformWidth =
        2f * (-StationHall.WallX + BlockEntrances.PassageReach + 0.5f);

    // Out to the alleys between the warehouses, where zombies rise.
    public static LevelBlock Quay { get; } =
        new(new GeneratedBlock(SceneryBlocks.Quay), new Vector2(26f, 66f))
        {
            AsLast = new(new GeneratedBlock(SceneryBlocks.QuayEnd), new Vector2(26f, 66f)),
            AsFirst = new(new GeneratedBlock(SceneryBlocks.QuayStart), new Vector2(26f, 66f)),
            AsOnly = new(new GeneratedBlock(SceneryBlocks.QuayAlone), new Vector2(26f, 66f)),
        };

    public LevelWriter Block(LevelBlock block, params StandSpec[] stands)
    {
        _blocks.Add((block, stands));
        return this;
    }

    public LevelPlan Plan()
    {
        if (_blocks.Count > 0)
            openings[id] = _blocks[0].Block.At(0, _blocks.Count).Scenery;
        var segments = new SegmentPlan[_blocks.Count];
        for (var b = 0; b < _blocks.Count; b++)
        {
            var (written, stands) = _blocks[b];
            var block = written.At(b, _blocks.Count);
            var entrances = BlockEntrances.Of(block.Scenery.Plan);
            var doors = ShopDoors.Of(block.Scenery.Plan);
            var checkpoints = new CheckpointPlan[stands.Length];
            for (var s = 0; s < stands.Length; s++)
            {
                var stand = stands[s];
                // The level's first stand is walked to from the start; a later block's first is
                // reached by its gate, and the fight starts once the player stands.
                var fromZ =
                    s > 0 ? stands[s - 1].Z
                    : b == 0 ? 0f
                    : stand.Z;
                var checkpoint = Levels.Stand.At(
                    stand.Z,
                    fromZ,
                    stand.Facing,
                    stand.CompleteDelay,
                    [
                        .. stand.Waves.SelectMany(
                            (wave, w) =>
                                wave(stand.Z, stand.Facing) is var plan && plan.InDoorway
                                    ? [BehindTheDoor(plan, doors)]
                                : w < stand.InPlace ? [Risen(plan, stand, entrances)]
                                : Spread(plan, stand, entrances)
                        ),
                    ]
                );
                checkpoints[s] = checkpoint with
                {
                    ActivationDelay = MathF.Max(0.5f, checkpoint.ActivationDelay - stand.Early),
                    AtFirePoint = stand.AtFirePoint,
                    Companion = stand.Companion,
                    Placed = stand.Companion is { } companion
                        ? [.. stand.Strikers.Select(s => Striking(s, stand, companion, entrances))]
                        : [],
                };
            }
            segments[b] = new SegmentPlan
            {
                Scenery = BlockScenery.Of(
                    block.Scenery,
                    KindsOf(checkpoints),
                    b < _blocks.Count - 1 ? Following(b).Scenery : null
                ),
                Ground = block.Ground,
                Checkpoints = checkpoints,
                Gate = b < _blocks.Count - 1 ? Gate(block, stands[^1].Z) : null,
            };
        }
        return new LevelPlan { Id = id, Segments = segments };
    }

    /// <summary>
    /// Entrances nearer the stand than this are in plain view of it. The alley six and a half
    /// metres up on the right of the closed street's stop is not: its back lies out of the
    /// picture, and without it every zombie there came out of the one alley on the left.
    /// </summary>
    private const float HiddenAhead = 6.5f;

    /// <summary>
    /// How much further from where a wave was written a second way in may be than the nearest,
    /// for the wave to be shared between them: any further and its half would come on late.
    /// </summary>
    private const float SpreadReach = 8f;

    /// <summary>A wave written to rise across no more of the way than this comes on in one file.</summary>
    public const float OneFile = 2f;

    /// <summary>
    /// A wave written to rise across the way, sent out of the entrance nearest where it was
    /// written and the nearest across the way from that one (or, with none across it near, the
    /// next along its side, or else the same one down a line of its own) by turns, each zombie at
    /// the time written for it: out of the one entrance they would all come at the same spot and
    /// walk down the same line in single file. A wave written narrower, off a pavement or in one
    /// file, one by itself, or one whose batches don't divide evenly comes out of the nearest
    /// entrance alone.
    /// </summary>
    private static IEnumerable<WavePlan> Spread(
        WavePlan wave,
        StandSpec stand,
        IReadOnlyList<Entrance> entrances
    )
    {
        var hidden = Hidden(stand, entrances)
            .OrderBy(e => Vector3.Distance(e.Way[^1], wave.From))
            .ToList();
        var batch = Math.Max(1, wave.Batch);
        if (
            hidden.Count == 0
            || wave.Area.X <= OneFile
            || wave.Count < 2
            || wave.Count % batch != 0
        )
            return [Entered(wave, stand, hidden.FirstOrDefault())];
        var (standAt, forward) = Looking(stand);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float Side(Entrance e) => MathF.Sign(Vector3.Dot(e.Way[^1] - standAt, right));
        var first = hidden[0];
        var reach = Vector3.Distance(first.Way[^1], wave.From) + SpreadReach;
        var partner = hidden
            .Skip(1)
            .Where(e => Vector3.Distance(e.Way[^1], wave.From) <= reach)
            .OrderBy(e => Side(e) == Side(first))
            .FirstOrDefault();
        // One at a time, every other one from each; in batches, each batch shared between them.
        var (one, other) =
            batch == 1
                ? (
                    wave with
                    {
                        Count = (wave.Count + 1) / 2,
                        Interval = wave.Interval * 2f,
                    },
                    wave with
                    {
                        Count = wave.Count / 2,
                        Interval = wave.Interval * 2f,
                        Delay = wave.Delay + wave.Interval,
                    }
                )
                : (
                    wave with
                    {
                        Count = wave.Count / batch * ((batch + 1) / 2),
                        Batch = (batch + 1) / 2,
                    },
                    wave with
                    {
                        Count = wave.Count / batch * (batch / 2),
                        Batch = batch / 2,
                    }
                );
        if (partner is not null)
            return [Entered(one, stand, first), Entered(other, stand, partner)];
        // With no other way in near, as along a platform's one wall, the second half comes out
        // of the same one and crosses the way before it comes on, down a line of its own.
        var mouth = Vector3.Dot(first.Way[^1] - standAt, forward);
        var across = Levels.Stand.Along(
            stand.Z,
            stand.Facing,
            mouth - CrossingAhead,
            -Side(first) * CrossingOut
        );
        return [Entered(one, stand, first), Entered(other with { Route = [across] }, stand, first)];
    }

    /// <summary>
    /// Where a wave's second half out of the same way in crosses to: this much nearer the stand
    /// than the way in's mouth, and this far across the middle of the way from its side.
    /// </summary>
    private const float CrossingAhead = 2f;

    private const float CrossingOut = 1f;

    /// <summary>
    /// The wave sent out of the given entrance, one far enough up the stand's way to be out of
    /// its sight; from there it walks out and on by the written way's turns that lie nearer the
    /// stand than the entrance's mouth and on its side of the road, so that nothing walks back up
    /// the road or across it before it comes on. With no entrance it is left be.
    /// </summary>
    private static WavePlan Entered(WavePlan wave, StandSpec stand, Entrance? best)
    {
        if (best is null)
            return wave;
        var (standAt, forward) = Looking(stand);
        var mouth = Vector3.Dot(best.Way[^1] - standAt, forward);
        // Nor across the road to a turn on the far side, before it comes on.
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var side = MathF.Sign(Vector3.Dot(best.Way[^1] - standAt, right));
        return wave with
        {
            From = best.At,
            Area = new Vector2(0.8f, 1.2f),
            Route =
            [
                .. best.Way,
                .. ((IEnumerable<Vector3>)[wave.From, .. wave.Route]).Where(turn =>
                    Vector3.Dot(turn - standAt, forward) < mouth
                    && side * Vector3.Dot(turn - standAt, right) > -1.5f
                ),
            ],
        };
    }

    /// <summary>How far from a shop's door a wave written in a doorway may be, to be sent from it.</summary>
    private const float DoorReach = 3f;

    /// <summary>
    /// A wave written in a doorway, sent from behind the leaf of the block's shop door nearest it:
    /// it rises in the dark there, comes out over the threshold when the door bursts open, and on
    /// by its written way. A doorway with no door to it, a warehouse's open one, leaves it be.
    /// </summary>
    private static WavePlan BehindTheDoor(WavePlan wave, IReadOnlyList<ShopDoor> doors)
    {
        var door = doors
            .Where(door => Vector3.Distance(door.Threshold, wave.From) <= DoorReach)
            .MinBy(door => Vector3.Distance(door.Threshold, wave.From));
        return door is null
            ? wave
            : wave with
            {
                From = door.Inside,
                Area = new Vector2(0.5f, 0.5f),
                Route = [door.Threshold + door.Out * 0.9f, .. wave.Route],
            };
    }

    /// <summary>
    /// A boss sent out of the block's hidden entrance nearest to where it is written, and on to
    /// that place: it rises out of the stand's sight and is seen coming out, not appearing. A
    /// block without entrances leaves it be.
    /// </summary>
    private static WavePlan Risen(WavePlan wave, StandSpec stand, IReadOnlyList<Entrance> entrances)
    {
        var best = Hidden(stand, entrances).MinBy(e => Vector3.Distance(e.Way[^1], wave.From));
        return best is null
            ? wave
            : wave with
            {
                From = best.At,
                Area = new Vector2(0.8f, 1.2f),
                Route = [.. best.Way, wave.From, .. wave.Route],
            };
    }

    /// <summary>How a zombie that goes for the companion strikes her once it stands at her side.</summary>
    public static EnemyAttackConfig AtHerSide { get; } =
        new()
        {
            AttackPlace = EnemyAttackConfig.AttackPlaceType.LastPathPoint,
            StartDelay = 1f,
            Interval = 2f,
        };

    // How far from her a striker stands: at arm's length, on the side it came from.
    private const float StrikeReach = 0.8f;

    private static PlacedZombie Striking(
        Striker striker,
        StandSpec stand,
        CompanionPlan companion,
        IReadOnlyList<Entrance> entrances
    )
    {
        var near = Levels.Stand.Along(stand.Z, stand.Facing, striker.Near.Y, striker.Near.X);
        var hidden =
            Hidden(stand, entrances).MinBy(e => Vector3.Distance(e.Way[^1], near))
            ?? throw new InvalidOperationException(
                $"no hidden entrance for a zombie to go for the companion at {stand.Z} m"
            );
        var her = companion.At;
        var away = hidden.Way[^1] - her;
        away.Y = 0f;
        var side = Vector3.Normalize(away);
        var at = her + side * StrikeReach;
        var toMouth = hidden.Way[0] - hidden.At;
        var facing = MathF.Atan2(toMouth.X, toMouth.Z) * 180f / MathF.PI;
        return new PlacedZombie(striker.Kind, hidden.At, facing)
        {
            // A last short step to her side: over a long one the walk's arrival widens, and it
            // would stop and swing a stride short of her.
            Route = [.. hidden.Way, her + side * (StrikeReach + 1.5f), at],
            Attack = AtHerSide,
            StrikesCompanion = true,
        };
    }

    /// <summary>The entrances far enough up the stand's way to be out of its sight.</summary>
    private static IEnumerable<Entrance> Hidden(StandSpec stand, IReadOnlyList<Entrance> entrances)
    {
        var (standAt, forward) = Looking(stand);
        // Out of sight the way a stand looks means short of the mouth: from behind a stack
        // nearer than the gap, not beyond it, where the gap shows it.
        return entrances.Where(entrance =>
        {
            var reach = Vector3.Dot(entrance.Way[^1] - standAt, forward);
            return reach >= HiddenAhead
                && Vector3.Dot(entrance.At - standAt, forward) <= reach + 0.5f;
        });
    }

    private static (Vector3 At, Vector3 Forward) Looking(StandSpec stand)
    {
        var radians = stand.Facing * MathF.PI / 180f;
        return (
            new Vector3(0f, Levels.Stand.Floor, stand.Z),
            new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians))
        );
    }

    // The block after the one at b, as the level builds it.
    private LevelBlock Following(int b) => _blocks[b + 1].Block.At(b + 1, _blocks.Count);

    private static IReadOnlyList<DedidiConfig> KindsOf(CheckpointPlan[] checkpoints) =>
        [
            .. checkpoints
                .SelectMany(checkpoint =>
                    checkpoint
                        .Waves.SelectMany(wave => wave.Kinds.Dedidis.Select(entry => entry.Config))
                        .Concat(checkpoint.Placed.Select(placed => placed.Kind))
                )
                .Distinct(),
        ];

    public static StandSpec Stand(float z, params StandWave[] waves) => new(z, 0f, 1.5f, waves);

    /// <summary>A stand looking back the way the player came.</summary>
    public static StandSpec Back(float z, params StandWave[] waves) => new(z, 180f, 1.5f, waves);

    /// <summary>
    /// A boss up the road, <paramref name="distance"/> metres ahead, out in the open as the
    /// player arrives so its entrance shows it before the fight, and its escort after it. It
    /// rises out of sight in the way in nearest that place a breath before the player stops,
    /// and the entrance's camera finds it stepping out of it.
    /// </summary>
    public static StandSpec Boss(
        float z,
        DedidiLibrary boss,
        float distance,
        float side,
        params StandWave[] escort
    ) =>
        new(z, 0f, 2.5f, [Ahead(boss, distance, count: 1, width: 2f), .. escort])
        {
            AtFirePoint =
            [
                Scenes.Main.Bosses.PresentationPath(new Vector3(0f, 0f, distance), side),
            ],
            Early = 0.8f,
            InPlace = 1,
        };

    /// <summary>The last stand beside a companion <paramref name="at"/> the stand's place, facing the player.</summary>
    public static StandSpec Beside(
        float z,
        ENpcId companion,
        Vector2 at,
        params StandWave[] waves
    ) =>
        new(z, 0f, 2f, waves)
        {
            Companion = new CompanionPlan(
                companion,
                new Vector3(at.X, Levels.Stand.Floor, z + at.Y),
                Facing: 180f
            ),
        };

    /// <summary>Zombies down the road from <paramref name="distance"/> metres ahead of the stand.</summary>
    public static StandWave Ahead(
        DedidiLibrary kinds,
        float distance,
        int count,
        int batch = 1,
        float interval = 3f,
        float delay = 0f,
        float width = 5f
    ) =>
        (z, facing) =>
            Levels.Stand.Ahead(kinds, z, distance, count, batch, interval, delay, facing, width);

    /// <summary>Zombies off a pavement, left (negative side) or right, cutting across to the stand.</summary>
    public static StandWave Pavement(
        DedidiLibrary kinds,
        float distance,
        float side,
        int count,
        int batch = 1,
        float interval = 3f,
        float delay = 0f
    ) =>
        (z, facing) =>
            Levels.Stand.Pavement(kinds, z, distance, side, count, batch, interval, delay, facing);

    /// <summary>
    /// Zombies out of a doorway or from behind cover <paramref name="ahead"/> metres up and
    /// <paramref name="side"/> metres right of the stand, in a small area, stepping out into the
    /// open before they come on.
    /// </summary>
    public static StandWave Door(
        DedidiLibrary kinds,
        float ahead,
        float side,
        int count,
        int batch = 1,
        float interval = 3f,
        float delay = 0f,
        float step = 0.5f
    ) =>
        (z, facing) =>
            Levels.Stand.Pavement(kinds, z, ahead, side, count, batch, interval, delay, facing) with
            {
                Area = new Vector2(0.8f, 0.8f),
                Route = [Levels.Stand.Along(z, facing, ahead - 1f, side * step)],
            };

    /// <summary>
    /// Zombies out of a door of the block <paramref name="ahead"/> metres up and
    /// <paramref name="side"/> metres right of the stand: from behind the leaf of a shop's door
    /// near there, which bursts open as they come, or else risen where they are written, which
    /// has to lie out of the stand's picture or behind something of the block. They come straight
    /// on to the stand's side, a step ahead of it, so a door behind the stand sends them into
    /// view rather than at the player's back.
    /// </summary>
    public static StandWave Doorway(
        DedidiLibrary kinds,
        float ahead,
        float side,
        int count,
        int batch = 1,
        float interval = 3f,
        float delay = 0f
    ) =>
        (z, facing) =>
            Levels.Stand.Pavement(kinds, z, ahead, side, count, batch, interval, delay, facing) with
            {
                Area = new Vector2(0.8f, 0.8f),
                Route =
                [
                    Levels.Stand.Along(z, facing, MathF.Max(ahead - 1f, OutAhead), side * 0.45f),
                ],
                InDoorway = true,
            };

    /// <summary>How far ahead of the stand a zombie out of a door at its side comes into view.</summary>
    private const float OutAhead = 2f;

    // From the last stand up the road and out of the block's far end, where the next one begins;
    // the walk stays short of the end, where a short block's barricade stands.
    private static GatePlan Gate(LevelBlock block, float lastStandZ) =>
        new()
        {
            At = new Vector3(0f, Levels.Stand.Floor, block.Ground.Y),
            Walk = [new(0f, Levels.Stand.Floor, MathF.Min(lastStandZ + 18f, block.Ground.Y - 6f))],
        };
}
