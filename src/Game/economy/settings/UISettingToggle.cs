using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Settings;

/// <summary>
/// An on/off switch that shows a service's state. A click only asks; the service's change event
/// sets the look, so the switch never disagrees with what is stored.
/// </summary>
public sealed class UISettingToggle : Component
{
    public required Button Button { get; init; }

    public required SceneObject OnToggle { get; init; }

    public required SceneObject OffToggle { get; init; }

    public bool IsActive { get; private set; }

    public event Action? Clicked;

    public event Action<bool>? ActiveChanged;

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        OnToggle.SetActive(isActive);
        OffToggle.SetActive(!isActive);
        ActiveChanged?.Invoke(isActive);
    }

    protected override void OnCreate() => Button.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnClicked;
    }

    private void OnClicked() => Clicked?.Invoke();
}
