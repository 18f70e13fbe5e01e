using System.Collections;
using System.Numerics;
using _project.Player.Cameras;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Tarvik.Extensions;
using Tarvik.Routines;

namespace _project.Player.Actor;

/// <summary>Carries the actor in a straight line over a given time.</summary>
public sealed class ActorMoving(ArmsActorView view, SceneRoutinesRunner runner)
    : IActorMovingState,
        IDisposable
{
    private Routine? _moveRoutine;

    public bool IsRunning { get; private set; }

    public Vector3 Position => view.Position;

    /// <summary>Replaces a running move where it stands; its callback is dropped.</summary>
    public void Move(Vector3 target, float duration, Action? callback = null)
    {
        Stop();
        if (FloatComparison.Approximately(duration, 0f))
        {
            Teleport(target);
            callback?.Invoke();
            return;
        }
        _moveRoutine = runner.RunRoutine(MoveRoutine(target, duration, callback));
    }

    public void Teleport(Vector3 target) => view.Root.Position = target;

    // The runner belongs to the main scene and outlives the actor, so the walk must end with it.
    public void Dispose() => Stop();

    private void Stop()
    {
        if (_moveRoutine is null)
            return;
        runner.StopRoutine(_moveRoutine);
        _moveRoutine = null;
        IsRunning = false;
    }

    private IEnumerator MoveRoutine(Vector3 target, float duration, Action? callback)
    {
        IsRunning = true;
        var start = view.Position;
        var startTime = Time.TimeSinceStart;
        while (Time.TimeSinceStart - startTime < duration)
        {
            var t = Math.Clamp((Time.TimeSinceStart - startTime) / duration, 0f, 1f);
            view.Root.Position = start + (target - start) * t;
            yield return null;
        }
        view.Root.Position = target;
        IsRunning = false;
        _moveRoutine = null;
        callback?.Invoke();
    }
}
