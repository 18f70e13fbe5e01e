using System.Globalization;
using System.Text;
using _project.Levels.Authoring;

namespace Cordon.Workbench.Check;

/// <summary>
/// Levels may share scenery, but two with the same stands and the same waves are one level
/// played twice under two names.
/// </summary>
public sealed class LevelsDiffer : WrittenLevelsRule
{
    public override string Name => "levels-differ";

    public override IEnumerable<string> Problems(WrittenLevels levels)
    {
        var seen = new Dictionary<string, string>();
        foreach (var plan in levels.Plans)
        {
            var shape = Shape(plan);
            if (seen.TryGetValue(shape, out var first))
                yield return $"{plan.Id} has the route and waves of {first}";
            else
                seen[shape] = plan.Id;
        }
    }

    // Where each stand is and looks, and where, when and how many come at it; the kinds aside,
    // since the same level with other zombies is still the same walk and the same fight.
    private static string Shape(LevelPlan plan)
    {
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        foreach (var segment in plan.Segments)
        {
            text.Append(invariant, $"[{segment.Ground}]");
            foreach (var stand in segment.Checkpoints)
            {
                text.Append(invariant, $"({stand.FirePoint} {stand.Facing}");
                foreach (var wave in stand.Waves)
                    text.Append(
                        invariant,
                        $" {wave.From}x{wave.Count}/{wave.Batch}@{wave.Delay}+{wave.Interval}"
                    );
                text.Append(')');
            }
        }
        return text.ToString();
    }
}
