using Cordon.Engine.Objects;

namespace Tarvik.DevTools;

/// <summary>Lets a developer tool follow an object's life: enabled, disabled, destroyed.</summary>
public sealed class DevToolObjectToolsStateChecker : Component
{
    public event Action? BecameEnabled;
    public event Action? BecameDisabled;
    public event Action? Destroyed;

    protected override void OnEnable() => BecameEnabled?.Invoke();

    protected override void OnDisable() => BecameDisabled?.Invoke();

    protected override void OnDestroy() => Destroyed?.Invoke();
}
