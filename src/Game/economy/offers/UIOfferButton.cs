using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Offers;

/// <summary>A small timed button that leads to an offer; pooled and reused for any type.</summary>
public sealed class UIOfferButton : Component
{
    public event Action<UIOfferButton>? Clicked;

    public string Type { get; private set; } = "";

    public required Button Button { get; init; }

    /// <summary>What is shown and hidden with the screen.</summary>
    public required SceneObject Container { get; init; }

    /// <summary>What a click opens, wired by the button's look.</summary>
    public Action<string>? Opens { get; set; }

    public void Setup(string type)
    {
        Type = type;
        SetInteractable(true);
        SetActive(true);
    }

    public void SetActive(bool active) => Container.SetActive(active);

    public void SetInteractable(bool interactable) => Button.Interactable = interactable;

    public void RaiseClicked()
    {
        Clicked?.Invoke(this);
        Opens?.Invoke(Type);
    }

    protected override void OnCreate() => Button.Clicked += RaiseClicked;

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= RaiseClicked;
    }
}
