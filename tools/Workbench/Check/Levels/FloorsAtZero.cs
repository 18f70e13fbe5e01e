/*
 * Reports each authored point of the written levels whose height is not 0. Points flattens a
 * segment into labelled positions, and Problems tests their heights and adds the plan's id and the
 * segment's index. A new kind of authored point is checked only once Points yields it.
 */
using System.Numerics;
using _project.Levels.Authoring;

namespace Cordon.Workbench.Check;

/// <summary>
/// Every authored point of a level lies on the floor at y = 0: a zombie spawned above it drops
/// out of its route, one below walks inside the ground, and a player point off it floats the view.
/// </summary>
public sealed class FloorsAtZero : WrittenLevelsRule
{
    public override string Name => "level-floors-at-zero";

    public override IEnumerable<string> Problems(WrittenLevels levels)
    {
        foreach (var plan in levels.Plans)
            for (var s = 0; s < plan.Segments.Count; s++)
            {
                foreach (var (what, at) in Points(plan.Segments[s]))
                {
                    // The comparison is exact, with no tolerance: 0.001 is reported, and so is
                    // NaN, which differs from every number.
                    if (at.Y != 0f)
                        yield return $"{plan.Id} segment {s}: {what} stands at y = {at.Y}";
                }
            }
    }

    private static IEnumerable<(string What, Vector3 At)> Points(SegmentPlan segment)
    {
        yield return ("the entry", segment.Entry);
        // A segment without a gate adds nothing here and goes straight on to its checkpoints.
        if (segment.Gate is { } gate)
        {
            yield return ("the gate", gate.At);
            foreach (var point in gate.Walk)
                yield return ("the gate's walk", point);
        }
        // Checkpoints are numbered from 0 afresh in each segment, so a label is unique only
        // together with the segment index that Problems adds.
        for (var c = 0; c < segment.Checkpoints.Count; c++)
        {
            var checkpoint = segment.Checkpoints[c];
            yield return ($"checkpoint {c}'s fire point", checkpoint.FirePoint);
            foreach (var point in checkpoint.Walk)
                yield return ($"checkpoint {c}'s walk", point);
            for (var w = 0; w < checkpoint.Waves.Count; w++)
            {
                var wave = checkpoint.Waves[w];
                // The spawn is yielded apart from the route, so a wave with an empty route still
                // has its start checked.
                yield return ($"checkpoint {c} wave {w}'s spawn", wave.From);
                foreach (var point in wave.Route)
                    yield return ($"checkpoint {c} wave {w}'s route", point);
            }
            for (var p = 0; p < checkpoint.Placed.Count; p++)
            {
                var placed = checkpoint.Placed[p];
                yield return ($"checkpoint {c} placed zombie {p}", placed.At);
                foreach (var point in placed.Route)
                    yield return ($"checkpoint {c} placed zombie {p}'s route", point);
            }
        }
    }
}
