/*
 * Forwards each engine callback to a matching event, so code that is not a component can follow
 * this object's life and the application's focus, pause and quit. Nothing is stored or replayed: a
 * handler added after a callback has run misses that call. LateStarted has no engine callback of
 * its own and comes from a routine begun in OnStart.
 */
using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Tarvik.Lifecycle;

/// <summary>Re-raises the engine's object and application callbacks for plain services.</summary>
public sealed class LifecycleEventsHandler : Component, IApplicationListener
{
    public event Action? Awakened;
    public event Action? Started;
    public event Action? LateStarted;

    // "Enabled" is the component's own switch, so the two relays take these names.
    public event Action? BecameEnabled;
    public event Action? BecameDisabled;
    public event Action? Destroyed;
    public event Action<bool>? ApplicationFocusChanged;
    public event Action<bool>? ApplicationPauseChanged;
    public event Action? ApplicationQuited;

    protected override void OnCreate() => Awakened?.Invoke();

    protected override void OnEnable() => BecameEnabled?.Invoke();

    protected override void OnStart()
    {
        Started?.Invoke();
        StartRoutine(RaiseLateStarted());
    }

    protected override void OnDisable() => BecameDisabled?.Invoke();

    protected override void OnDestroy() => Destroyed?.Invoke();

    public void OnApplicationFocus(bool hasFocus) => ApplicationFocusChanged?.Invoke(hasFocus);

    public void OnApplicationPause(bool isPaused) => ApplicationPauseChanged?.Invoke(isPaused);

    public void OnApplicationQuit() => ApplicationQuited?.Invoke();

    private IEnumerator RaiseLateStarted()
    {
        // Waits for the end of the frame, so LateStarted follows the Started handlers, which have
        // already run by the time the routine begins.
        yield return WaitEndOfFrame.Instance;
        LateStarted?.Invoke();
    }
}
