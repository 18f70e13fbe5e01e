using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.DynamicParts;

public delegate void DynamicPartDisabledDelegate(DynamicPart part);

/// <summary>
/// A pooled level object (debris, a level effect) that says once per pooled life when that life
/// is over: marked completed, or its object switched off by anyone.
/// </summary>
public class DynamicPart : Component, IPoolable
{
    private bool _isAlive;

    public event DynamicPartDisabledDelegate? Disabled;

    public SceneObject Object => Owner;

    public Vector3 Position => Transform.Position;

    public bool IsAlive => _isAlive;

    public void MarkAsCompleted() => End();

    public void ChangeActive(bool isActive) => Owner.SetActive(isActive);

    public void ChangePositionAndRotation(Vector3 position, Quaternion rotation) =>
        Transform.SetPositionAndRotation(position, rotation);

    public void ChangeScale(Vector3 scale) => Transform.LocalScale = scale;

    public void ChangeParent(Transform? parent, bool worldPositionStays) =>
        Transform.SetParent(parent, worldPositionStays);

    public virtual void OnSpawned() => _isAlive = true;

    // The pool's notice comes before the disable callbacks, so a despawn ends the life quietly.
    public virtual void OnDespawned() => _isAlive = false;

    protected override void OnDisable() => End();

    private void End()
    {
        if (!_isAlive)
            return;
        _isAlive = false;
        Disabled?.Invoke(this);
    }
}
