/*
 * Connecting stores this object's position and forward direction in the target's local space, and
 * each late update turns them back into world space, so the object keeps its place on a target
 * that moves or turns. The target's Disabled event switches this object off, and its Transfered
 * event reconnects it to the new parent. Disabling or despawning this object ends the link.
 */
using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Pools;

/// <summary>
/// Follows a moving target without becoming its child (an arrow in a zombie), so the pool keeps
/// owning it and the target's own teardown never takes it along.
/// </summary>
public sealed class ParentablePoolObject : Component, IPoolable, ILateUpdate
{
    private ParentForPooledObjects? _targetParent;
    private Transform? _targetTransform;
    private Vector3 _positionOffset;
    private Vector3 _directionOffset;

    /// <summary>What it follows, or null when it follows nothing.</summary>
    public Transform? Target => _targetTransform;

    public bool TryConnectToParent(Transform parent) =>
        parent.Owner.GetComponent<ParentForPooledObjects>() is { } target
        && TryConnectToParent(target);

    public bool TryConnectToParent(ParentForPooledObjects? target)
    {
        // Runs before the target is checked, so a failed connect leaves the object following
        // nothing, and a second connect leaves no handlers on the earlier parent.
        Disconnect();
        _targetParent = target.IsAlive() ? target.GetAvailableToConnectParent() : null;
        if (_targetParent is null)
            return false;
        _targetTransform = _targetParent.Transform;
        _targetParent.Disabled += OnParentDisabled;
        _targetParent.Transfered += OnParentTransfered;
        // Measured from the current pose, so the object must be placed before it is connected.
        _positionOffset = _targetTransform.InverseTransformPoint(Transform.Position);
        _directionOffset = _targetTransform.InverseTransformDirection(Transform.Forward);
        Follow();
        return true;
    }

    public void OnLateUpdate() => Follow();

    public void OnDespawned() => Disconnect();

    protected override void OnDisable() => Disconnect();

    private void Follow()
    {
        if (_targetTransform is null || _targetTransform.Owner.IsDestroyed)
            return;
        var position = _targetTransform.TransformPoint(_positionOffset);
        var forward = _targetTransform.TransformDirection(_directionOffset);
        // Only the forward direction is kept: roll is rebuilt against world up, not carried over
        // from the target.
        Transform.SetPositionAndRotation(position, Rotation.LookRotation(forward, Vector3.UnitY));
    }

    private void Disconnect()
    {
        if (_targetParent is not null)
        {
            _targetParent.Disabled -= OnParentDisabled;
            _targetParent.Transfered -= OnParentTransfered;
        }
        _targetParent = null;
        _targetTransform = null;
    }

    private void OnParentDisabled()
    {
        if (Owner.IsAlive())
            Owner.SetActive(false);
    }

    private void OnParentTransfered(ParentForPooledObjects target)
    {
        // Connecting again measures new offsets from the current pose; if the new parent is
        // inactive, the object is switched off instead.
        if (!TryConnectToParent(target) && Owner.IsAlive())
            Owner.SetActive(false);
    }
}
