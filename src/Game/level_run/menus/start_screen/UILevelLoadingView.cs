using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;

namespace _project.Game.Menus.StartScreen;

/// <summary>The screen that stands while a level loads.</summary>
public sealed class UILevelLoadingView : Component
{
    public required UIView View { get; init; }

    public bool IsVisible => View.IsVisible;
}
