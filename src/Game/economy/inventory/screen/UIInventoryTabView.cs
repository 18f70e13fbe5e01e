using _project.Game;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>One tab of the inventory: a catalogue, the game types it serves and the template of its items.</summary>
public class UIInventoryTabView : Component
{
    public event Action<UIInventoryTabView>? Clicked;

    /// <summary>The template of this tab's grid items.</summary>
    public required Template ItemTemplate { get; init; }

    public required string SkinsCatalogId { get; init; }

    public required IReadOnlyList<EGameType> GameTypes { get; init; }

    public required Toggle Tab { get; init; }

    /// <summary>Catches touches over the tab while it is off.</summary>
    public required SceneObject NonDrawingGraphic { get; init; }

    public void OnButtonClicked() => Clicked?.Invoke(this);

    public void SetTabInteractable(bool interactable) => NonDrawingGraphic.SetActive(interactable);

    protected override void OnCreate() => Tab.ValueChanged += OnToggle;

    protected override void OnDestroy()
    {
        if (Tab != null)
            Tab.ValueChanged -= OnToggle;
    }

    protected virtual void OnToggle(bool isOn)
    {
        NonDrawingGraphic.SetActive(!isOn);
        if (isOn)
            Clicked?.Invoke(this);
    }
}
