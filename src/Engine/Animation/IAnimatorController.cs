namespace Cordon.Engine.Animation;

/// <summary>What an animator plays: a controller, or a controller with some of its clips replaced.</summary>
public interface IAnimatorController
{
    AnimatorController Definition { get; }

    /// <summary>The clip that <paramref name="state"/> plays under this controller.</summary>
    AnimationClip? ClipOf(AnimatorState state);
}
