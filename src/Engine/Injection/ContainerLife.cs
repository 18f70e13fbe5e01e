using Cordon.Engine.Loop;

namespace Cordon.Engine.Injection;

/// <summary>
/// The initialize, tick and dispose calls of one container's own services. Every call is guarded:
/// one that throws is logged with its stack and the rest go on.
/// </summary>
internal sealed class ContainerLife(Container container, Runtime? runtime)
{
    private ITickable[] ticks = [];
    private ILateTickable[] lateTicks = [];
    private IFixedTickable[] fixedTicks = [];
    private bool initialized;
    private bool disposed;
    private bool registered;
    private bool wantsTicks = true;

    public bool WantsTicks
    {
        get => wantsTicks;
        set
        {
            wantsTicks = value;
            UpdateRegistration();
        }
    }

    public void Initialize()
    {
        foreach (var service in Instances<IInitializable>(create: true))
        {
            try
            {
                service.Initialize();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{service.GetType().Name}.Initialize");
            }
        }
        ticks = [.. Instances<ITickable>(create: true)];
        lateTicks = [.. Instances<ILateTickable>(create: true)];
        fixedTicks = [.. Instances<IFixedTickable>(create: true)];
        initialized = true;
        UpdateRegistration();
    }

    // Last bound first, so a service is disposed before what it was built on. Only what was made
    // is disposed: teardown never builds a lazy service just to dispose it.
    public void Dispose()
    {
        disposed = true;
        UpdateRegistration();
        var disposables = Instances<IDisposable>(create: false);
        for (var i = disposables.Count - 1; i >= 0; i--)
        {
            try
            {
                disposables[i].Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{disposables[i].GetType().Name}.Dispose");
            }
        }
        var late = Instances<ILateDisposable>(create: false);
        for (var i = late.Count - 1; i >= 0; i--)
        {
            try
            {
                late[i].LateDispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{late[i].GetType().Name}.LateDispose");
            }
        }
    }

    // The three walks below run every frame for every live container: they go over fixed arrays
    // and allocate nothing.
    public void Tick()
    {
        for (var i = 0; i < ticks.Length; i++)
        {
            try
            {
                ticks[i].Tick();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{ticks[i].GetType().Name}.Tick");
            }
        }
    }

    public void LateTick()
    {
        for (var i = 0; i < lateTicks.Length; i++)
        {
            try
            {
                lateTicks[i].LateTick();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{lateTicks[i].GetType().Name}.LateTick");
            }
        }
    }

    public void FixedTick()
    {
        for (var i = 0; i < fixedTicks.Length; i++)
        {
            try
            {
                fixedTicks[i].FixedTick();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{fixedTicks[i].GetType().Name}.FixedTick");
            }
        }
    }

    private void UpdateRegistration()
    {
        if (runtime is null)
            return;
        var wanted = initialized && !disposed && wantsTicks;
        if (wanted == registered)
            return;
        registered = wanted;
        var ticker = ContainerTicker.Of(runtime);
        if (wanted)
            ticker.Add(this, ticks.Length > 0, lateTicks.Length > 0, fixedTicks.Length > 0);
        else
            ticker.Remove(this);
    }

    /// <summary>The container's own services bound to <typeparamref name="T"/>, in binding order, each once.</summary>
    private List<T> Instances<T>(bool create)
        where T : class
    {
        var found = new List<T>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var binding in container.OwnBindings)
        {
            if (!binding.Answers(typeof(T)))
                continue;
            object? instance;
            if (!create)
                instance = binding.Instance;
            else
            {
                try
                {
                    container.Chain.Push(typeof(T), binding.Id);
                    instance = container.Produce(binding, null, typeof(T));
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"Container->Initialize: making a {typeof(T).Name}");
                    continue;
                }
                finally
                {
                    container.Chain.Pop();
                }
            }
            if (instance is T service && seen.Add(instance))
                found.Add(service);
        }
        return found;
    }
}
