using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Content.Tests.Views;

/// <summary>Where a label's words land on the canvas, to tell when they leave their place or meet others.</summary>
internal static class DrawnText
{
    public static Rect Place(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y));
    }

    /// <summary>The line's drawn width, set in the label's place by its alignment.</summary>
    public static Rect Box(Text text)
    {
        var place = Place(text.RectTransform);
        var width = text.PreferredWidth * text.DrawnFontSize / text.FontSize;
        var left = text.Alignment.ToString() switch
        {
            var a when a.EndsWith("Left", StringComparison.Ordinal) => place.XMin,
            var a when a.EndsWith("Right", StringComparison.Ordinal) => place.XMax - width,
            _ => place.XMin + (place.Width - width) / 2,
        };
        return new Rect(left, place.YMin, width, place.Height);
    }
}
