using System.Collections;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace _project.Levels.Segments;

/// <summary>The gate's model: plays its opening and says when it has ended.</summary>
public sealed class LevelSegmentTransitionMesh : Component
{
    public const string OpenTrigger = "Open";

    private Animator? _animator;

    public void Open(Action callback)
    {
        _animator ??= GetComponent<Animator>();
        _animator?.SetTrigger(OpenTrigger);
        StartRoutine(OpenRoutine(callback));
    }

    protected override void OnCreate() => _animator = GetComponent<Animator>();

    // One frame first, so the animator has entered the opening state whose length is read.
    private IEnumerator OpenRoutine(Action callback)
    {
        yield return null;
        var length = _animator is { } animator ? animator.GetCurrentState(0).Length : 0f;
        yield return new WaitSeconds(length);
        callback();
    }
}
