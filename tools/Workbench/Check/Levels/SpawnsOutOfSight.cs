using System.Numerics;
using _project.Levels.Authoring;
using Cordon.Content.Levels;
using Cordon.Content.Player;
using Cordon.Content.Scenery;

namespace Cordon.Workbench.Check;

/// <summary>
/// A zombie must never rise where the player can watch it appear. From a stand's eye, with the
/// view swung as far as the aim goes either side of the way the stand faces, a wave's spawn area
/// has to lie out of the picture, beyond what the fog lets through, or behind something solid of
/// its block: a wall, a doorway's reveal, a car, a container, or the shut leaf of the shop door
/// it bursts out of, so long as all of it comes at once, before the door stands open. And nothing
/// may rise inside a solid, where it would stand stuck in a wall.
/// </summary>
public sealed class SpawnsOutOfSight : ICheckRule
{
    /// <summary>Past this share of the fog's end a figure has faded into it.</summary>
    private const float FogShare = 0.85f;

    /// <summary>Spawn zones hand out points this much inside their authored size.</summary>
    private const float ZoneShrink = 0.1f;

    /// <summary>A zombie's chest and the top of its head: seen when either is.</summary>
    private static readonly float[] Heights = [1f, 1.6f];

    // The picture's half width at 16:9 added to the aim's reach: all the stand can ever show.
    private static readonly float ViewLimit =
        ActorTemplate.YawReach
        + MathF.Atan(MathF.Tan(ActorTemplate.FieldOfView * MathF.PI / 360f) * 16f / 9f)
            * 180f
            / MathF.PI;

    public string Name => "spawns-out-of-sight";

    public IEnumerable<string> Problems(CheckRun run)
    {
        List<string> problems = [];
        Dictionary<BlockPlan, IReadOnlyList<SolidBox>> solids = [];
        Dictionary<BlockPlan, IReadOnlyList<ShopDoor>> doors = [];
        foreach (var entry in LevelsCatalogue.Entries(LevelCast.Zombies))
        {
            var plan = entry.Plan;
            var fog = entry.Place.Light.FogEnd * FogShare;
            for (var s = 0; s < plan.Segments.Count; s++)
            {
                var segment = plan.Segments[s];
                if (BlockOf(segment, entry.Place) is not { } block)
                    continue;
                if (!solids.TryGetValue(block, out var boxes))
                    solids[block] = boxes = new GeneratedBlock(block).Model.Result.Solids;
                if (!doors.TryGetValue(block, out var shops))
                    doors[block] = shops = ShopDoors.Of(block);
                // A door stands open once a wave has come out of it, for the rest of the segment.
                HashSet<ShopDoor> opened = [];
                for (var c = 0; c < segment.Checkpoints.Count; c++)
                {
                    var stand = segment.Checkpoints[c];
                    var shut = ShutLeaves(stand, shops, opened);
                    for (var w = 0; w < stand.Waves.Count; w++)
                    {
                        if (
                            (
                                Problem(
                                    stand,
                                    stand.Waves[w],
                                    shut.TryGetValue(w, out var leaf) ? [.. boxes, leaf] : boxes,
                                    fog
                                ) ?? Blocked(stand.Waves[w], boxes)
                            ) is
                            { } problem
                        )
                            problems.Add(
                                $"{plan.Id} segment {s} checkpoint {c}: wave {w}'s spawn {problem}"
                            );
                    }
                    // A zombie placed out of sight walks out by its own way.
                    for (var p = 0; p < stand.Placed.Count; p++)
                        if (
                            Blocked([stand.Placed[p].At, .. stand.Placed[p].Route], boxes) is
                            { } problem
                        )
                            problems.Add(
                                $"{plan.Id} segment {s} checkpoint {c}: placed zombie {p} {problem}"
                            );
                }
            }
        }
        return problems;
    }

    /// <summary>How near a shop door's threshold a wave rises to come out of it.</summary>
    private const float DoorReach = 1.5f;

    /// <summary>
    /// The shut leaf each of a stand's waves rises behind, by the wave's index, in the order the
    /// waves come: a door stays shut until a wave comes out of it, which opens it for good.
    /// </summary>
    public static Dictionary<int, SolidBox> ShutLeaves(
        CheckpointPlan stand,
        IReadOnlyList<ShopDoor> doors,
        HashSet<ShopDoor> opened
    )
    {
        Dictionary<int, SolidBox> shut = [];
        foreach (
            var (wave, w) in stand.Waves.Select((wave, w) => (wave, w)).OrderBy(p => p.wave.Delay)
        )
            if (DoorOf(wave, doors) is { } door && opened.Add(door) && Shut(wave))
                shut[w] = new SolidBox(door.Leaf.Centre, door.Leaf.Size, SurfaceKind.Wood);
        return shut;
    }

    /// <summary>The shop door a wave written in a doorway bursts out of; none for one that stands open.</summary>
    public static ShopDoor? DoorOf(WavePlan wave, IReadOnlyList<ShopDoor> doors) =>
        wave.InDoorway
            ? doors
                .Where(door => Vector3.Distance(door.Threshold, wave.From) <= DoorReach)
                .MinBy(door => Vector3.Distance(door.Threshold, wave.From))
            : null;

    /// <summary>
    /// Whether all of a wave rises behind its door while it is still shut: in its first batch, as
    /// the door opens. A later batch rises in the open doorway.
    /// </summary>
    private static bool Shut(WavePlan wave) => wave.Batch >= wave.Count;

    /// <summary>What is wrong with where a wave rises, seen from its stand; none when nothing is.</summary>
    public static string? Problem(
        CheckpointPlan stand,
        WavePlan wave,
        IReadOnlyList<SolidBox> solids,
        float fog
    )
    {
        var eye = stand.FirePoint + new Vector3(0f, ActorTemplate.EyeHeight, 0f);
        foreach (var spot in Spots(wave))
        {
            foreach (var height in Heights)
            {
                var at = spot + new Vector3(0f, height, 0f);
                if (solids.Any(box => Inside(box, at)))
                    return string.Create(
                        System.Globalization.CultureInfo.InvariantCulture,
                        $"lies inside a solid at ({at.X:0.#}, {at.Z:0.#})"
                    );
                if (InView(stand, eye, at, fog) && !solids.Any(box => Crosses(box, eye, at)))
                    return string.Create(
                        System.Globalization.CultureInfo.InvariantCulture,
                        $"at ({at.X:0.#}, {at.Z:0.#}) lies in plain view of the stand"
                    );
            }
        }
        return null;
    }

    /// <summary>How far a zombie's body reaches round the point it walks by.</summary>
    private const float BodyRadius = 0.2f;

    /// <summary>Its knees too, for what stands lower than its chest: a barricade, a kerb of blocks.</summary>
    private static readonly float[] BodyHeights = [0.5f, .. Heights];

    /// <summary>
    /// A point of the wave's way to the stand where its body stands in a solid, which it would
    /// walk into and stick, or brush through.
    /// </summary>
    public static string? Blocked(WavePlan wave, IReadOnlyList<SolidBox> solids) =>
        Blocked(wave.Route, solids);

    /// <summary>The first of these points a zombie's body would stand in a solid at; none when all are clear.</summary>
    public static string? Blocked(IEnumerable<Vector3> way, IReadOnlyList<SolidBox> solids)
    {
        foreach (var point in way)
        foreach (var height in BodyHeights)
        {
            var at = point + new Vector3(0f, height, 0f);
            if (
                solids.Any(box =>
                    Inside(
                        box with
                        {
                            Size = box.Size + new Vector3(2f * BodyRadius, 0f, 2f * BodyRadius),
                        },
                        at
                    )
                )
            )
                return string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"walks through a solid at ({at.X:0.#}, {at.Z:0.#})"
                );
        }
        return null;
    }

    // The area's middle and its corners, where a zombie may rise.
    private static IEnumerable<Vector3> Spots(WavePlan wave)
    {
        var x = MathF.Max(0f, wave.Area.X / 2f - ZoneShrink);
        var z = MathF.Max(0f, wave.Area.Y / 2f - ZoneShrink);
        yield return wave.From;
        foreach (var (dx, dz) in ((float, float)[])[(-x, -z), (x, -z), (-x, z), (x, z)])
            yield return wave.From + new Vector3(dx, 0f, dz);
    }

    private static bool InView(CheckpointPlan stand, Vector3 eye, Vector3 at, float fog)
    {
        var flat = new Vector2(at.X - eye.X, at.Z - eye.Z);
        if (flat.Length() > fog)
            return false;
        var bearing = MathF.Atan2(flat.X, flat.Y) * 180f / MathF.PI;
        var off = ((bearing - stand.Facing) % 360f + 540f) % 360f - 180f;
        return MathF.Abs(off) <= ViewLimit;
    }

    private static bool Inside(SolidBox box, Vector3 at)
    {
        var q = Vector3.Abs(at - box.Centre) - box.Size / 2f;
        return q.X < 0f && q.Y < 0f && q.Z < 0f;
    }

    // Whether the line of sight from the eye to the point passes through the box (slab test).
    private static bool Crosses(SolidBox box, Vector3 from, Vector3 to)
    {
        var min = box.Centre - box.Size / 2f;
        var max = box.Centre + box.Size / 2f;
        var direction = to - from;
        float enter = 0f,
            leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = from[axis];
            var step = direction[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis])
                    return false;
                continue;
            }
            var t0 = (min[axis] - start) / step;
            var t1 = (max[axis] - start) / step;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        return true;
    }

    // A segment's scenery is named after its block, one of its place's.
    internal static BlockPlan? BlockOf(SegmentPlan segment, Place place) =>
        segment.Scenery is { } scenery
            ? SceneryBlocks.AllOf(place).FirstOrDefault(block => block.Name == scenery.Name)
            : null;
}
