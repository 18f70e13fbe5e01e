using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Game.Effects;

/// <summary>
/// Switches on one of several alternatives by weight when its object starts, or none of them with
/// the weight of "none". With no weight for "none" one of them is always on.
/// </summary>
public sealed class ObjectRandomizer : Component
{
    public float DisableAllWeight { get; init; }

    public IReadOnlyList<ObjectWithWeight> ObjectsWithWeights { get; init; } = [];

    private bool AllowAllDisabled => DisableAllWeight > 0f;

    protected override void OnStart()
    {
        if (ObjectsWithWeights.Count == 0)
            return;
        var total = DisableAllWeight;
        foreach (var entry in ObjectsWithWeights)
            total += entry.Weight;
        var activated = false;
        if (total > 0f)
        {
            var roll = Rng.Range(0f, total);
            foreach (var entry in ObjectsWithWeights)
                entry.Object.SetActive(false);
            if (roll >= DisableAllWeight)
                activated = ActivateByWeight(roll - DisableAllWeight);
        }
        if (!activated && !AllowAllDisabled)
            ObjectsWithWeights[Rng.Range(0, ObjectsWithWeights.Count)].Object.SetActive(true);
    }

    private bool ActivateByWeight(float roll)
    {
        var sum = 0f;
        foreach (var entry in ObjectsWithWeights)
        {
            sum += entry.Weight;
            if (roll <= sum)
            {
                entry.Object.SetActive(true);
                return true;
            }
        }
        return false;
    }
}
