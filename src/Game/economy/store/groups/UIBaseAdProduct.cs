/*
 * Turns a button's click into an event that carries the product itself, and switches between two
 * scene objects so that one look is on while the other is off. The button is subscribed in
 * OnCreate and released in OnDestroy. Subclasses fill in the texts through UpdateContentState.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Store;

/// <summary>An ad product with two looks: a rewarded ad ready, or not.</summary>
public abstract class UIBaseAdProduct : Component, IAdItem
{
    /// <summary>Also the analytics item type.</summary>
    public required string ItemId { get; init; }

    public required Button Button { get; init; }

    public required SceneObject ActiveItem { get; init; }

    public required SceneObject InactiveItem { get; init; }

    public virtual string Id => ItemId;

    public event Action<IAdItem>? ButtonClicked;

    public abstract void UpdateContentState();

    public void SetActive(bool isActive)
    {
        ActiveItem.SetActive(isActive);
        InactiveItem.SetActive(!isActive);
    }

    public void SetButtonInteractable(bool isInteractable) => Button.Interactable = isInteractable;

    protected override void OnCreate() => Button.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        // Button is required, but it can already compare as null at teardown; then there is
        // nothing to unsubscribe from.
        if (Button != null)
            Button.Clicked -= OnClicked;
    }

    private void OnClicked() => ButtonClicked?.Invoke(this);
}
