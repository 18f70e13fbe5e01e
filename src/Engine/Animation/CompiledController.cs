/*
 * Turns a controller's names into array indices once, at construction. CompiledController fills
 * its parameter table first and then builds each layer, because the layers call back into
 * ParameterIndex while they compile. Names that cannot be found are logged: a transition to a
 * missing state is dropped, while one testing a missing parameter is kept with index -1, which
 * LayerPlayback treats as never due.
 */
namespace Cordon.Engine.Animation;

/// <summary>A controller with its names turned into indices, so a frame looks nothing up by name.</summary>
internal sealed class CompiledController
{
    private readonly Dictionary<int, int> parameterByHash = [];

    public CompiledController(AnimatorController controller)
    {
        Parameters = [.. controller.Parameters];
        // Indexed by hash; when two parameters share a hash, the later index replaces the earlier.
        for (var i = 0; i < Parameters.Length; i++)
            parameterByHash[Animator.Hash(Parameters[i].Name)] = i;
        Layers = new CompiledLayer[controller.Layers.Count];
        for (var i = 0; i < Layers.Length; i++)
            Layers[i] = new CompiledLayer(controller, controller.Layers[i], this);
    }

    public AnimatorParameter[] Parameters { get; }

    public CompiledLayer[] Layers { get; }

    /// <summary>-1 when the controller has no such parameter.</summary>
    public int ParameterIndex(int hash) =>
        parameterByHash.TryGetValue(hash, out var index) ? index : -1;
}

/// <summary>
/// One layer by index: a state's position in States is also its position in SpeedParameters and
/// Transitions, and is what CompiledTransition.Target holds.
/// </summary>
internal sealed class CompiledLayer
{
    private readonly Dictionary<string, int> stateByName = [];

    public CompiledLayer(
        AnimatorController controller,
        AnimatorLayer layer,
        CompiledController owner
    )
    {
        Source = layer;
        States = [.. layer.States];
        // Runs before anything calls StateIndex. With duplicate names the first state keeps the
        // name.
        for (var i = 0; i < States.Length; i++)
            stateByName.TryAdd(States[i].Name, i);
        // No named default means state 0, even in a layer without states, so users of the index
        // check States.Length first.
        DefaultState = layer.DefaultState is { } name ? StateIndex(name) : 0;
        if (DefaultState < 0)
        {
            Log.Warning(
                $"Animator->Compile: '{controller.Name}' layer '{layer.Name}' has no default state '{layer.DefaultState}'"
            );
            DefaultState = 0;
        }
        SpeedParameters = new int[States.Length];
        Transitions = new CompiledTransition[States.Length][];
        for (var i = 0; i < States.Length; i++)
        {
            // -1 covers both no speed parameter and an unknown one; playback then multiplies by 1.
            SpeedParameters[i] = States[i].SpeedParameter is { } speed
                ? owner.ParameterIndex(Animator.Hash(speed))
                : -1;
            Transitions[i] = Compile(controller, States[i].Transitions, owner);
        }
        FromAnyState = Compile(controller, layer.FromAnyState, owner);
    }

    public AnimatorLayer Source { get; }

    public AnimatorState[] States { get; }

    public int DefaultState { get; }

    public int[] SpeedParameters { get; }

    public CompiledTransition[][] Transitions { get; }

    public CompiledTransition[] FromAnyState { get; }

    public int StateIndex(string name) => stateByName.TryGetValue(name, out var index) ? index : -1;

    /// <summary>
    /// Keeps the source order, which decides priority when several transitions are due.
    /// </summary>
    private CompiledTransition[] Compile(
        AnimatorController controller,
        IReadOnlyList<AnimatorTransition> transitions,
        CompiledController owner
    )
    {
        var made = new List<CompiledTransition>(transitions.Count);
        foreach (var transition in transitions)
        {
            var target = StateIndex(transition.To);
            if (target < 0)
            {
                Log.Warning(
                    $"Animator->Compile: '{controller.Name}' has no state '{transition.To}' to go to"
                );
                continue;
            }
            // Runs parallel to When: parameters[i] is the index that condition i tests.
            var parameters = new int[transition.When.Count];
            for (var i = 0; i < parameters.Length; i++)
            {
                parameters[i] = owner.ParameterIndex(Animator.Hash(transition.When[i].Parameter));
                if (parameters[i] < 0)
                    Log.Warning(
                        $"Animator->Compile: '{controller.Name}' tests a parameter '{transition.When[i].Parameter}' it does not have"
                    );
            }
            made.Add(new CompiledTransition(transition, target, parameters));
        }
        return [.. made];
    }
}

internal sealed record CompiledTransition(AnimatorTransition Source, int Target, int[] Parameters);
