using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Destructibles;

/// <summary>
/// Puts a debris piece's inner pieces back where they were authored when it goes back to its
/// pool, so the next break starts from a whole arrangement and not from the last one's rubble.
/// </summary>
public sealed class PropsBreakPartsRevertTransforms : Component
{
    private readonly List<Transform> _transforms = [];
    private readonly List<TransformData> _transformsData = [];
    private readonly List<Rigidbody> _rigidbodies = [];
    private bool _isInitialized;

    public bool IsResetRigidbodies { get; init; } = true;

    protected override void OnEnable()
    {
        if (_isInitialized)
            return;
        Collect(Transform);
        if (IsResetRigidbodies)
            Owner.GetComponentsInChildren(_rigidbodies, includeInactive: true);
        _isInitialized = true;
    }

    protected override void OnDisable()
    {
        if (!_isInitialized)
            return;
        for (var i = 0; i < _transforms.Count; i++)
            _transforms[i]
                .SetLocalPositionAndRotation(
                    _transformsData[i].LocalPosition,
                    _transformsData[i].LocalRotation
                );
        if (!IsResetRigidbodies)
            return;
        foreach (var body in _rigidbodies)
            PropsPush.Still(body);
    }

    private void Collect(Transform transform)
    {
        _transforms.Add(transform);
        _transformsData.Add(new(transform.LocalPosition, transform.LocalRotation));
        foreach (var child in transform.Children)
            Collect(child);
    }

    public readonly record struct TransformData(Vector3 LocalPosition, Quaternion LocalRotation);
}
