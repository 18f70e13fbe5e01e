using Cordon.Engine.Objects;

namespace _project.Pools;

/// <summary>Something pooled objects can stick to; a separated limb takes over what stuck to it.</summary>
public sealed class ParentForPooledObjects : Component
{
    private ParentForPooledObjects? _transferedParent;

    public event Action? Disabled;

    public event Action<ParentForPooledObjects>? Transfered;

    /// <summary>One step only: a parent that was itself transferred is not followed further.</summary>
    public ParentForPooledObjects? GetAvailableToConnectParent()
    {
        if (!Owner.ActiveInHierarchy)
            return null;
        return _transferedParent.IsAlive() ? _transferedParent : this;
    }

    public void TransferToAnotherParent(ParentForPooledObjects target)
    {
        _transferedParent = target;
        Transfered?.Invoke(target);
    }

    protected override void OnEnable() => _transferedParent = null;

    protected override void OnDisable() => Disabled?.Invoke();
}
