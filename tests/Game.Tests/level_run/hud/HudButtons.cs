/*
 * Makes fixed-size canvas buttons for the HUD tests and finds the point at which to tap them.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Game.Tests.LevelRun.Hud;

/// <summary>Plain buttons on a canvas, pressed as a finger would.</summary>
internal static class HudButtons
{
    public static Button Make(Transform parent, string name, Vector2 anchor, Vector2 offset)
    {
        var obj = RectTransform.Create(name, parent);
        ((RectTransform)obj.Transform).Anchor(anchor, offset, new Vector2(120));
        obj.Add(new Image());
        return obj.Add(new Button());
    }

    public static Vector2 Centre(Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle: (20, 20) and
        // (140, 140) give (80, 80).
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }
}
