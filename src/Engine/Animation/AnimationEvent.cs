namespace Cordon.Engine.Animation;

/// <summary>
/// A moment of a clip that calls the listeners beside its animator, with a function name and a
/// text, a whole number and a float for them to read.
/// </summary>
public readonly record struct AnimationEvent(
    float Time,
    string Function,
    string Text = "",
    int Int = 0,
    float Float = 0f
);

/// <summary>A component on an animator's object that hears the events of the clips it plays.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}

/// <summary>
/// A component on an animator's object that takes the root motion itself (a rigid body's move)
/// instead of the animator moving the object.
/// </summary>
public interface IRootMotionListener
{
    void OnRootMotion(Animator animator);
}
