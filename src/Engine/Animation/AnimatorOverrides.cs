namespace Cordon.Engine.Animation;

/// <summary>
/// A controller's states and transitions with some clips replaced by name: another zombie's gait
/// on the same state machine.
/// </summary>
public sealed class AnimatorOverrides(string name, AnimatorController definition)
    : IAnimatorController
{
    private readonly Dictionary<string, AnimationClip> replacements = [];

    public string Name { get; } = name;

    public AnimatorController Definition { get; } = definition;

    /// <summary>Plays <paramref name="clip"/> wherever the controller plays a clip named <paramref name="originalName"/>.</summary>
    public AnimatorOverrides Replace(string originalName, AnimationClip clip)
    {
        replacements[originalName] = clip;
        return this;
    }

    public AnimationClip? ClipOf(AnimatorState state) =>
        state.Clip is { } clip && replacements.TryGetValue(clip.Name, out var replacement)
            ? replacement
            : state.Clip;

    public override string ToString() => Name;
}
