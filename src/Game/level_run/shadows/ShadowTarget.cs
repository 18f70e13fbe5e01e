using Cordon.Engine.Objects;

namespace _project.Game.Shadows;

/// <summary>Puts a blob shadow under its target while its object is active; without shadows on this device it switches itself off.</summary>
public sealed class ShadowTarget : Component
{
    private ShadowsController? _controller;
    private bool _isActive;

    /// <summary>What the shadow follows; this object when not given.</summary>
    public Transform? Target { get; init; }

    /// <summary>The look; the game's default when not given.</summary>
    public ShadowConfig? ShadowConfig { get; init; }

    public Transform TargetTransform => Target ?? Transform;

    public void Construct(ShadowsController? controller = null)
    {
        _controller = controller;
        if (_controller is null)
        {
            Enabled = false;
            return;
        }
        if (Owner.ActiveInHierarchy)
            Register();
    }

    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        if (!_isActive || _controller is null)
            return;
        _controller.RemoveTarget(this);
        _isActive = false;
    }

    private void Register()
    {
        if (_isActive || _controller is null)
            return;
        _controller.AddTarget(this, TargetTransform);
        _isActive = true;
    }
}
