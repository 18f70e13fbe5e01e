using System.Collections;
using Cordon.Engine.Loop;
using Cordon.Engine.Physics;
using Cordon.Engine.Routines;

namespace Cordon.Engine.Objects;

/// <summary>
/// Behaviour attached to a scene object. Authored values are init properties, so a component is
/// made with an object initializer and handed to <see cref="SceneObject.Add{T}(T)"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;

    // The owner's, kept here: the engine's walks read a crowd's thousands of components'
    // transforms every step, and going through the owner cost each read a second object.
    private Transform? transform;
    private bool enabled = true;
    private List<Routine>? routines;

    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;

    // Set by the container, so a tree injected twice (a pooled clone, a nested context) injects each component once.
    internal bool Injected;

    public SceneObject Owner =>
        owner
        ?? throw new InvalidOperationException($"{GetType().Name}: not attached to an object yet");

    public bool IsAttached => owner is not null;

    public Transform Transform => transform ?? Owner.Transform;

    public Runtime Runtime => Owner.Runtime;

    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set => Owner.Name = value;
    }

    /// <summary>Switches the component's own callbacks; the object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (owner is not null && !IsDestroyed)
                owner.Runtime.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled =>
        enabled && owner is not null && !IsDestroyed && owner.ActiveInHierarchy && Created;

    internal void Attach(SceneObject target)
    {
        owner = target;
        transform = target.Transform;
        if (this is ITriggerListener)
            target.Runtime.Lifecycle.TriggerListeners++;
    }

    internal void MarkDestroyed()
    {
        if (!IsDestroyed && this is ITriggerListener && owner is not null)
            owner.Runtime.Lifecycle.TriggerListeners--;
        IsDestroyed = true;
    }

    // The engine calls these; they never run for a destroyed component.
    internal void CallCreate() => OnCreate();

    internal void CallEnable() => OnEnable();

    internal void CallStart() => OnStart();

    internal void CallDisable() => OnDisable();

    internal void CallDestroy() => OnDestroy();

    /// <summary>Once, when the component first exists in an active object (after injection).</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first per-frame callback.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine hosted by this component. Its first step runs inside this call, so a routine
    /// that finishes at once has ended when the handle comes back. It ends when the object is
    /// deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new Routine(this, routine);
        if (IsDestroyed || owner is null || !owner.ActiveInHierarchy)
        {
            Log.Warning(
                $"{GetType().Name}->StartRoutine: the object '{Name}' is inactive, so the routine cannot start"
            );
            handle.MarkEnded();
            return handle;
        }
        (routines ??= []).Add(handle);
        Runtime.Routines.Start(handle);
        return handle;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Host != this)
            return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        for (var i = routines.Count - 1; i >= 0; i--)
            routines[i].Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public bool TryGetComponent<T>(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component
    )
        where T : class => Owner.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInParent<T>(includeInactive);
}
