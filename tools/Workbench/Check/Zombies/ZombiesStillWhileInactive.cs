using Cordon.Content.Enemies;
using Cordon.Engine.Animation;

namespace Cordon.Workbench.Check;

/// <summary>
/// What a zombie plays while it is not in the fight carries it nowhere: a held zombie that drifts
/// by its idle's root motion slides over the ground.
/// </summary>
public sealed class ZombiesStillWhileInactive : ICheckRule
{
    private const float Drift = 0.03f;

    public string Name => "zombies-still-while-inactive";

    public IEnumerable<string> Problems(CheckRun run) => Problems(ZombieSpecimens.All);

    public static IEnumerable<string> Problems(IEnumerable<ZombieBody> bodies)
    {
        foreach (var body in bodies)
        {
            var controller = body.Library.Animators[0];
            foreach (var state in InactiveStates(controller.Definition))
            {
                if (controller.ClipOf(state) is not { } clip)
                    continue;
                var travel = ClipTravel.OnePass(body.Model.Rig, clip);
                if (travel > Drift)
                    yield return $"{body.Kind.Id}: {state.Name} carries it {travel:0.000} m while it is held";
            }
        }
    }

    /// <summary>The base layer's default state and every state it leaves for while "IsActive" is off.</summary>
    private static IEnumerable<AnimatorState> InactiveStates(AnimatorController controller)
    {
        var layer = controller.Layers[0];
        var states = layer.States.ToDictionary(s => s.Name);
        var seen = new HashSet<string>();
        var open = new Stack<string>([layer.DefaultState!]);
        while (open.Count > 0)
        {
            var name = open.Pop();
            if (!seen.Add(name))
                continue;
            yield return states[name];
            foreach (var transition in states[name].Transitions)
            {
                var needsActive = transition.When.Any(c =>
                    c.Parameter == "IsActive" && c.Mode == ConditionMode.If
                );
                if (!needsActive)
                    open.Push(transition.To);
            }
        }
    }
}
