using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Game.Hud;

/// <summary>The text of the shooting hint, shown or hidden at once.</summary>
public sealed class UIGameplayTutorialInfoView : Component
{
    public required CanvasGroup CanvasGroup { get; init; }

    public bool IsVisible => CanvasGroup.Alpha > 0.5f;

    public void SetVisibleState(bool isVisible) => CanvasGroup.Alpha = isVisible ? 1f : 0f;
}
