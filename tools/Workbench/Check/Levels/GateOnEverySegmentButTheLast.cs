namespace Cordon.Workbench.Check;

/// <summary>
/// The player leaves a segment through its gate, so a middle segment without one strands the
/// player, and a gate on the last leads nowhere.
/// </summary>
public sealed class GateOnEverySegmentButTheLast : WrittenLevelsRule
{
    public override string Name => "gate-on-every-segment-but-the-last";

    public override IEnumerable<string> Problems(WrittenLevels levels)
    {
        foreach (var plan in levels.Plans)
            for (var s = 0; s < plan.Segments.Count; s++)
            {
                var last = s == plan.Segments.Count - 1;
                var gate = plan.Segments[s].Gate;
                if (!last && gate is null)
                    yield return $"{plan.Id} segment {s} has no gate to the next";
                if (last && gate is not null)
                    yield return $"{plan.Id} segment {s} is the last and has a gate";
            }
    }
}
