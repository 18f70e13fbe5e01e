namespace Cordon.Engine.Animation;

/// <summary>
/// Parameters and layers of states, shared by every animator that plays it. Authored once: it is
/// compiled on first use, and later changes to its lists are not seen.
/// </summary>
public sealed class AnimatorController(string name) : IAnimatorController
{
    private CompiledController? compiled;

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorParameter> Parameters { get; init; } = [];

    public IReadOnlyList<AnimatorLayer> Layers { get; init; } = [];

    AnimatorController IAnimatorController.Definition => this;

    AnimationClip? IAnimatorController.ClipOf(AnimatorState state) => state.Clip;

    internal CompiledController Compiled => compiled ??= new CompiledController(this);

    public override string ToString() => Name;
}
