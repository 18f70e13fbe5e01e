using Cordon.Engine.Objects;

namespace Tarvibase.UI.Widgets;

/// <summary>A group of objects shown and hidden together (the onboarding hides some until their time).</summary>
public class UIBaseHiddenElement : Component
{
    public IReadOnlyList<SceneObject>? Views { get; init; }

    public void SetViewsVisible(bool visible)
    {
        if (Views is null)
            return;
        foreach (var view in Views)
            view.SetActive(visible);
    }
}
