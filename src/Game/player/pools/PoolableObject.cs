using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Pools;

/// <summary>Lets content react to its object leaving and re-entering play.</summary>
public sealed class PoolableObject : Component, IPoolable
{
    public event Action? OnUseEvent;

    public event Action? OnReleasedEvent;

    public void OnSpawned() => OnUseEvent?.Invoke();

    public void OnDespawned() => OnReleasedEvent?.Invoke();
}
