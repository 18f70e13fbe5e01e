using Cordon.Engine.Objects;

namespace Tarvibase.UI.Widgets;

/// <summary>The lock shown over something not yet open (an inventory tab).</summary>
public sealed class UILockNotifier : Component
{
    public required SceneObject Container { get; init; }

    public void SetActive(bool active) => Container.SetActive(active);
}
