using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// Base of the components that live on a rectangle: turning one on or off re-lays out the group
/// around it and redraws the screen.
/// </summary>
public abstract class UIComponent : Component
{
    public RectTransform RectTransform =>
        Transform as RectTransform
        ?? throw new InvalidOperationException(
            $"{GetType().Name}: '{Name}' has no rectangle; make it with RectTransform.Create"
        );

    public UISystem UI => UISystem.Of(Runtime);

    protected override void OnEnable() => Changed();

    protected override void OnDisable() => Changed();

    private void Changed()
    {
        if (Transform is not RectTransform rect)
            return;
        UI.Invalidate();
        UI.Layout.MarkForRebuild(rect);
    }
}
