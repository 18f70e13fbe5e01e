using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>How pressable things answer: a lift on hover, a dip and a squeeze on press, dull when off.</summary>
public static class Looks
{
    public static readonly Transition Button = new()
    {
        Highlighted = new(1.12f, 1.12f, 1.12f),
        Pressed = new(0.8f, 0.8f, 0.8f),
        Disabled = new(0.42f, 0.42f, 0.46f, 0.75f),
        HighlightedScale = 1.03f,
        PressedScale = 0.95f,
        Duration = 0.08f,
    };

    /// <summary>Quiet buttons on panels brighten more, as their fill is faint.</summary>
    public static readonly Transition Quiet = Button with
    {
        Highlighted = new(1.6f, 1.6f, 1.6f, 1.4f),
        Pressed = new(0.7f, 0.7f, 0.7f),
    };

    /// <summary>Shows a state without a pointer (for the theme's sheet and previews).</summary>
    public static void Pose(Selectable selectable, SelectionState state)
    {
        var look = selectable.Transition;
        selectable.TargetGraphic?.SetTint(look.ColorOf(state));
        if (selectable.ScaleTarget is { } rect)
        {
            var s = look.ScaleOf(state);
            rect.LocalScale = new System.Numerics.Vector3(s, s, 1);
        }
    }
}
