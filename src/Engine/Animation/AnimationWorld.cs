using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Engine.Animation;

/// <summary>
/// Steps every enabled animator once a frame, then every constraint, so a constraint follows a
/// bone where the animation has just put it.
/// </summary>
public sealed class AnimationWorld
{
    private readonly Runtime runtime;
    private readonly CallbackList<Animator> animators = new();
    private readonly CallbackList<Constraint> constraints = new();
    private readonly RenderWorld renders;
    private readonly List<Camera> cameras = [];
    private readonly List<Vector3> viewers = [];
    private int added;

    private AnimationWorld(Runtime runtime)
    {
        this.runtime = runtime;
        renders = RenderWorld.Of(runtime);
        runtime.Hooks.Add(FramePhase.Animate, Step);
    }

    public static AnimationWorld Of(Runtime runtime) => runtime.System(r => new AnimationWorld(r));

    public int AnimatorCount => animators.LiveCount;

    internal void Add(Animator animator)
    {
        // Alternate figures take alternate frames, so a far crowd at half rate halves each frame's
        // cost rather than paying all of it every other frame.
        animator.Stagger = added++ & 1;
        animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Add(Constraint constraint) => constraints.Add(constraint);

    internal void Remove(Constraint constraint) => constraints.Remove(constraint);

    private void Step()
    {
        var time = runtime.Time;
        // Where the figures are seen from this frame: far from all of these, they pose at half rate.
        renders.BaseCameras(cameras);
        viewers.Clear();
        for (var c = 0; c < cameras.Count; c++)
            viewers.Add(cameras[c].Transform.Position);
        animators.BeginWalk();
        try
        {
            for (var i = 0; i < animators.Count; i++)
            {
                if (animators[i] is not { } animator)
                    continue;
                try
                {
                    animator.Step(
                        animator.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime,
                        animator.PosesAt(time.FrameCount, viewers)
                    );
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"the animator on '{animator.Name}'");
                }
            }
        }
        finally
        {
            animators.EndWalk();
        }
        constraints.BeginWalk();
        try
        {
            for (var i = 0; i < constraints.Count; i++)
            {
                if (constraints[i] is not { } constraint)
                    continue;
                try
                {
                    constraint.Apply();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"the constraint on '{constraint.Name}'");
                }
            }
        }
        finally
        {
            constraints.EndWalk();
        }
    }
}
