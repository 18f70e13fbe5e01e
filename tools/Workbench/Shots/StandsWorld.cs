using System.Numerics;
using _project.Enemies;
using _project.Levels.Authoring;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;

namespace Cordon.Workbench.Shots;

/// <summary>
/// A level laid out as the game lays it: each block joined on at the gate of the one before, the
/// blocks already walked still standing behind, and past the current block's end the look of the
/// next. Every stand has its zombies where its waves rise and the turns they walk by, and its slots
/// filled, each shown only while that stand is looked from.
/// </summary>
public sealed class StandsWorld
{
    private readonly List<SceneObject> _blocks = [];
    private readonly List<SceneObject?> _previews = [];
    private readonly List<List<Stand>> _stands = [];

    /// <summary>A stand's place in the world, and its zombies: on their way, and at its slots.</summary>
    public sealed record Stand(
        CheckpointPlan Plan,
        Vector3 Offset,
        SceneObject Coming,
        SceneObject AtSlots,
        IReadOnlyList<Vector3> Spots
    )
    {
        public Vector3 FirePoint => Offset + Plan.FirePoint;
    }

    public IReadOnlyList<IReadOnlyList<Stand>> Stands => _stands;

    public static StandsWorld Build(Runtime runtime, CatalogueEntry entry)
    {
        var world = new StandsWorld();
        var place = entry.Place;
        PlaceSun.Build(place, RenderWorld.Of(runtime).Environment);
        Backdrop.Build(place);
        var segments = entry.Plan.Segments;
        StandZombies.Prepare(
            segments.SelectMany(segment =>
                segment.Checkpoints.SelectMany(stand =>
                    stand
                        .Waves.SelectMany(wave => wave.Kinds.Dedidis.Select(kind => kind.Config))
                        .Concat(stand.Placed.Select(placed => placed.Kind))
                )
            )
        );
        // Made afresh for this window: a block's meshes belong to the window they were drawn in.
        Dictionary<BlockPlan, BlockModel> models = [];
        BlockModel ModelOf(GeneratedBlock block)
        {
            if (!models.TryGetValue(block.Plan, out var model))
                models[block.Plan] = model = BlockBuilder.Build(block.Plan);
            return model;
        }
        var offset = Vector3.Zero;
        var number = 0;
        for (var s = 0; s < segments.Count; s++)
        {
            var segment = segments[s];
            offset -= segment.Entry;
            var (block, next) = BlocksOf(segment);
            var root = new SceneObject($"Segment {s}");
            root.Transform.Position = offset;
            if (block is not null)
            {
                var built = SegmentBlock.Template(ModelOf(block)).Instantiate(root.Transform);
                built.Transform.LocalPosition = Vector3.Zero;
            }
            SceneObject? preview = null;
            if (block is not null && next is not null)
            {
                preview = SegmentBlock.Scenery(ModelOf(next));
                preview.Transform.Position = offset + new Vector3(0f, 0f, block.Plan.Length);
            }
            world._blocks.Add(root);
            world._previews.Add(preview);
            List<Stand> stands = [];
            foreach (var stand in segment.Checkpoints)
                stands.Add(Populate(stand, offset, ref number));
            world._stands.Add(stands);
            if (segment.Gate is { } gate)
                offset += gate.At;
        }
        return world;
    }

    /// <summary>
    /// The world as it stands while the player is at this stand: the blocks walked so far, the
    /// next one's look, and this stand's zombies alone; those at its slots only when asked for.
    /// </summary>
    public void Show(int segment, int stand, bool slots)
    {
        for (var s = 0; s < _blocks.Count; s++)
        {
            _blocks[s].SetActive(s <= segment);
            _previews[s]?.SetActive(s == segment);
            for (var c = 0; c < _stands[s].Count; c++)
            {
                var here = s == segment && c == stand;
                _stands[s][c].Coming.SetActive(here);
                _stands[s][c].AtSlots.SetActive(here && slots);
            }
        }
    }

    // A segment's scenery would make its block on its own, a few frames late: take the block and
    // the next one's look from it, and make them here at once.
    private static (GeneratedBlock? Block, GeneratedBlock? Next) BlocksOf(SegmentPlan segment)
    {
        if (segment.Scenery is not { } scenery)
            return (null, null);
        var made = scenery.Instantiate();
        var found = made.GetComponent<BlockScenery>();
        SceneObject.Destroy(made);
        return (found?.Block, found?.Next);
    }

    private static Stand Populate(CheckpointPlan stand, Vector3 offset, ref int number)
    {
        var coming = new SceneObject("Coming");
        var atSlots = new SceneObject("At slots");
        var fire = offset + stand.FirePoint;
        List<Vector3> spots = [];
        foreach (var wave in stand.Waves)
        {
            var kinds = wave.Kinds.Dedidis.Select(entry => entry.Config).ToList();
            var way = WayOf(wave, stand);
            var first = way.Count > 0 ? offset + way[0] : fire;
            foreach (var spot in SpawnSpots(wave))
            {
                var at = offset + spot;
                StandZombies.Place(
                    kinds[number % kinds.Count],
                    coming.Transform,
                    at,
                    first,
                    number++
                );
                spots.Add(at);
            }
            for (var i = 0; i < way.Count; i++)
            {
                var at = offset + way[i];
                var towards = i + 1 < way.Count ? offset + way[i + 1] : fire;
                StandZombies.Place(
                    kinds[number % kinds.Count],
                    coming.Transform,
                    at,
                    towards,
                    number++
                );
                spots.Add(at);
            }
        }
        foreach (var placed in stand.Placed)
        {
            var at = offset + placed.At;
            var radians = placed.Facing * MathF.PI / 180f;
            var ahead = at + new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
            StandZombies.Place(placed.Kind, coming.Transform, at, ahead, number++);
            spots.Add(at);
            for (var i = 0; i < placed.Route.Count; i++)
            {
                var turn = offset + placed.Route[i];
                var towards = i + 1 < placed.Route.Count ? offset + placed.Route[i + 1] : fire;
                StandZombies.Place(placed.Kind, coming.Transform, turn, towards, number++);
                spots.Add(turn);
            }
        }
        var any = stand.Waves.Select(wave => wave.Kinds.Dedidis[0].Config).FirstOrDefault();
        if (any is not null)
            foreach (var slot in Slots(stand))
                StandZombies.Place(any, atSlots.Transform, offset + slot, fire, number++);
        return new Stand(stand, offset, coming, atSlots, spots);
    }

    /// <summary>Where a wave's zombies may rise: its area's middle and, when it is wide, its corners.</summary>
    private static IEnumerable<Vector3> SpawnSpots(WavePlan wave)
    {
        yield return wave.From;
        if (wave.Area.X < 1.5f && wave.Area.Y < 1.5f)
            yield break;
        // The spawner draws its points along the world's axes.
        var x = wave.Area.X / 2f - 0.1f;
        var z = wave.Area.Y / 2f - 0.1f;
        foreach (var (dx, dz) in ((float, float)[])[(-x, -z), (x, -z), (-x, z), (x, z)])
            yield return wave.From + new Vector3(dx, 0f, dz);
    }

    /// <summary>
    /// The turns a wave walks by; with none written, the point short of the waiting ring where
    /// a zombie coming straight on turns to its slot.
    /// </summary>
    private static IReadOnlyList<Vector3> WayOf(WavePlan wave, CheckpointPlan stand)
    {
        if (wave.Route.Count > 0)
            return wave.Route;
        var toSpawn = wave.From - stand.FirePoint;
        toSpawn.Y = 0f;
        var reach = stand.Slots.WaitDistance + 2f;
        return toSpawn.Length() <= reach
            ? []
            : [stand.FirePoint + Vector3.Normalize(toSpawn) * reach];
    }

    // Spread over the arc in front of the fire point as the checkpoint spreads its slots.
    private static IEnumerable<Vector3> Slots(CheckpointPlan stand)
    {
        foreach (
            var (count, distance) in ((int, float)[])
                [
                    (stand.Slots.Attacking, stand.Slots.AttackDistance),
                    (stand.Slots.Waiting, stand.Slots.WaitDistance),
                ]
        )
            for (var i = 0; i < count; i++)
            {
                var t = count == 1 ? 0.5f : (float)i / (count - 1);
                var radians = (stand.Facing + (t - 0.5f) * stand.Slots.Arc) * MathF.PI / 180f;
                yield return stand.FirePoint
                    + new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * distance;
            }
    }
}
