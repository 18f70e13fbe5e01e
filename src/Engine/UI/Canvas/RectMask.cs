using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// Clips what lies below it to its rectangle, for drawing and for pointers. The clip is the
/// rectangle's screen bounds, so a rotated mask clips to the box around it.
/// </summary>
public sealed class RectMask : UIComponent
{
    public Rect ScreenRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
