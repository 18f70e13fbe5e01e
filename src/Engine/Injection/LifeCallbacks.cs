namespace Cordon.Engine.Injection;

// What a service bound to these interfaces hears from its container. A container calls only the
// services that it bound to the interface itself, so a service bound to its own type alone is never
// initialized, ticked or disposed by it.

/// <summary>Start-up work, run once all eager bindings of the container exist, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called once a frame, after the components' per-frame callbacks.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Called once a frame, after the components' late callbacks.</summary>
public interface ILateTickable
{
    void LateTick();
}

/// <summary>Called on every physics step, after the components' step callbacks.</summary>
public interface IFixedTickable
{
    void FixedTick();
}

/// <summary>Called at teardown after every <see cref="IDisposable"/> of the container has been disposed.</summary>
public interface ILateDisposable
{
    void LateDispose();
}
