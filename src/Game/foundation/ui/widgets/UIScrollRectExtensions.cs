using Cordon.Engine.UI;

namespace Tarvibase.UI.Widgets;

/// <summary>Brings an item of a horizontal list into view.</summary>
public static class UIScrollRectExtensions
{
    /// <summary>
    /// The horizontal position that centres the child, 0..1. A list no wider than its view cannot
    /// scroll, so it stays at its start.
    /// </summary>
    public static float GetSnapToPositionToBringChildIntoView(
        this ScrollView scrollRect,
        RectTransform child
    )
    {
        var viewport = (scrollRect.Viewport ?? scrollRect.RectTransform).Rect.Width;
        var content = scrollRect.Content.Rect.Width;
        var hidden = content - viewport;
        if (hidden <= 0)
            return 0;
        // Reading the rectangle first brings a freshly moved child's position up to date.
        _ = child.Rect;
        return Math.Clamp((child.LocalPosition.X - viewport / 2) / hidden, 0f, 1f);
    }

    public static void ScrollToItem(this ScrollView scrollRect, RectTransform child) =>
        scrollRect.HorizontalNormalizedPosition = scrollRect.GetSnapToPositionToBringChildIntoView(
            child
        );

    public static void ScrollToPosition(this ScrollView scrollRect, float position) =>
        scrollRect.HorizontalNormalizedPosition = position;
}
