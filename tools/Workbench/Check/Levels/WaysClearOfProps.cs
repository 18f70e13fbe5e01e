using System.Globalization;
using System.Numerics;
using _project.Levels.Authoring;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;

namespace Cordon.Workbench.Check;

/// <summary>
/// Drums, barrels and crates stand loose in a block, so they are no solids a spawn is kept out
/// of; a zombie sent by a turn beside one, or straight across one on its way to the stand's
/// waiting ring, walks through it. Nothing a wave or a placed zombie walks by may stand there.
/// </summary>
public sealed class WaysClearOfProps : ICheckRule
{
    /// <summary>A turn this near a prop's middle has the zombie standing in it.</summary>
    public const float TurnClearance = 0.8f;

    /// <summary>A straight walk this near a prop's middle brushes through it.</summary>
    public const float WalkClearance = 0.4f;

    public string Name => "ways-clear-of-props";

    public IEnumerable<string> Problems(CheckRun run) =>
        AtEveryStand(
            (block, way) => Problem(way, [.. block.Props, .. ClutterSpots.EveryProp(block)])
        );

    /// <summary>
    /// What <paramref name="problem"/> finds in each way walked at every stand of every level
    /// with zombies, in a block of its place, named by level, segment and checkpoint.
    /// </summary>
    public static List<string> AtEveryStand(
        Func<BlockPlan, IReadOnlyList<Vector3>, string?> problem
    )
    {
        List<string> problems = [];
        foreach (var entry in LevelsCatalogue.Entries(LevelCast.Zombies))
        {
            var plan = entry.Plan;
            for (var s = 0; s < plan.Segments.Count; s++)
            {
                var segment = plan.Segments[s];
                if (SpawnsOutOfSight.BlockOf(segment, entry.Place) is not { } block)
                    continue;
                for (var c = 0; c < segment.Checkpoints.Count; c++)
                    foreach (var way in Ways(segment.Checkpoints[c]))
                        if (problem(block, way) is { } found)
                            problems.Add($"{plan.Id} segment {s} checkpoint {c}: {found}");
            }
        }
        return problems;
    }

    /// <summary>
    /// Each way walked at a stand: a wave's from its spawn by its turns to the waiting ring ahead
    /// of the stand, a placed zombie's from where it stands by its own turns.
    /// </summary>
    public static IEnumerable<IReadOnlyList<Vector3>> Ways(CheckpointPlan stand)
    {
        var radians = stand.Facing * MathF.PI / 180f;
        var ahead = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var ring = stand.FirePoint + ahead * stand.Slots.WaitDistance;
        foreach (var wave in stand.Waves)
            yield return [wave.From, .. wave.Route, ring];
        foreach (var placed in stand.Placed)
            yield return [placed.At, .. placed.Route];
    }

    /// <summary>The first prop the way runs into; none when it is clear.</summary>
    public static string? Problem(IReadOnlyList<Vector3> way, IReadOnlyList<PropPlacement> props)
    {
        foreach (var prop in props)
        {
            var at = Flat(prop.Position);
            for (var i = 0; i < way.Count; i++)
            {
                var turn = Flat(way[i]);
                if (Vector2.Distance(turn, at) < TurnClearance)
                    return string.Create(
                        CultureInfo.InvariantCulture,
                        $"turns at ({turn.X:0.#}, {turn.Y:0.#}) inside the {prop.Kind} at ({at.X:0.#}, {at.Y:0.#})"
                    );
                if (i + 1 < way.Count && Distance(at, turn, Flat(way[i + 1])) < WalkClearance)
                    return string.Create(
                        CultureInfo.InvariantCulture,
                        $"walks from ({turn.X:0.#}, {turn.Y:0.#}) through the {prop.Kind} at ({at.X:0.#}, {at.Y:0.#})"
                    );
            }
        }
        return null;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var t = Math.Clamp(
            Vector2.Dot(point - from, along) / MathF.Max(along.LengthSquared(), 1e-6f),
            0f,
            1f
        );
        return Vector2.Distance(point, from + along * t);
    }
}
