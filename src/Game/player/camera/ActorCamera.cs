using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Cameras;

/// <summary>
/// The player's camera as the rest of the game sees it. Presentations borrow it by re-parenting
/// and give it back with <see cref="ResetParent"/>, which also forgets every earlier borrower.
/// </summary>
public sealed class ActorCamera : Component
{
    private readonly Queue<Transform?> _queueParents = new();
    private Transform _transform = null!;
    private Transform? _defaultParent;
    private bool _hasDefaultParent;
    private Transform? _currentParent;
    private float? _defaultFieldOfView;
    private int _ownLayers = -1;
    private int[] _overlayOwnLayers = [];

    public required Camera Camera { get; init; }

    /// <summary>Sits above the camera; others may turn it locally.</summary>
    public required Transform CameraRoot { get; init; }

    /// <summary>
    /// Cameras drawn over this one, such as the held gun's. The player sees the whole stack, so a
    /// layer hidden from the view is hidden from each of them, and each draws only the layers it
    /// was made to draw.
    /// </summary>
    public IReadOnlyList<Camera> Overlays { get; init; } = [];

    public new Transform Transform => _transform;

    public Vector3 Position => _transform.Position;

    public Vector3 Forward => _transform.Forward;

    public Quaternion Rotation => _transform.Rotation;

    public Quaternion CameraRootRotation => CameraRoot.LocalRotation;

    public float FieldOfView => Camera.FieldOfView;

    public float FarClipPlane => Camera.FarClipPlane;

    /// <summary>Every layer the view draws, over this camera and its overlays.</summary>
    public int CullingMask
    {
        get
        {
            var mask = Camera.CullingMask.Value;
            foreach (var overlay in Overlays)
                mask |= overlay.CullingMask.Value;
            return mask;
        }
    }

    protected override void OnCreate()
    {
        _transform = Camera.Transform;
        if (Overlays.Count == 0)
            return;
        _ownLayers = Camera.CullingMask.Value;
        _overlayOwnLayers = [.. Overlays.Select(overlay => overlay.CullingMask.Value)];
    }

    public void SetParent(Transform? parent, bool worldPositionStays, bool safeCurrentToQueue)
    {
        if (!_hasDefaultParent)
        {
            _defaultParent = _transform.Parent;
            _hasDefaultParent = true;
        }
        _transform.SetParent(parent, worldPositionStays);
        if (!worldPositionStays)
            _transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        if (parent == _currentParent)
            return;
        if (safeCurrentToQueue)
            _queueParents.Enqueue(_currentParent);
        _currentParent = parent;
    }

    public void BackParent(bool worldPositionStays)
    {
        if (_queueParents.TryDequeue(out var parent))
            SetParent(parent, worldPositionStays, false);
    }

    public void ResetParent(bool worldPositionStays)
    {
        _queueParents.Clear();
        if (_hasDefaultParent)
            SetParent(_defaultParent, worldPositionStays, true);
    }

    public void SetDefaultFieldOfView(float value) => _defaultFieldOfView = value;

    public void SetFieldOfView(float value)
    {
        _defaultFieldOfView ??= Camera.FieldOfView;
        Camera.FieldOfView = value;
    }

    public void ResetFieldOfView()
    {
        if (_defaultFieldOfView is { } value)
            Camera.FieldOfView = value;
    }

    public void SetFarClipPlane(float value) => Camera.FarClipPlane = value;

    public void SetCullingMask(int mask)
    {
        Camera.CullingMask = new LayerMask(mask & _ownLayers);
        for (var i = 0; i < _overlayOwnLayers.Length; i++)
            Overlays[i].CullingMask = new LayerMask(mask & _overlayOwnLayers[i]);
    }

    public void SetCameraRootRotation(Quaternion rotation) => CameraRoot.LocalRotation = rotation;
}
