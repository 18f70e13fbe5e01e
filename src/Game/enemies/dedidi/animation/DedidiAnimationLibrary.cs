using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>The animation sets a zombie draws one of at each new life.</summary>
public sealed class DedidiAnimationLibrary : DataAsset
{
    public IReadOnlyList<IAnimatorController> Animators { get; init; } = [];

    /// <summary>Each set with the same chance; null for an empty library.</summary>
    public IAnimatorController? RandomAnimator() =>
        Animators.Count == 0 ? null : Animators[Rng.Range(0, Animators.Count)];
}
