using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>For labels whose German runs longer than the space their English fits.</summary>
public static class TextFit
{
    /// <summary>Smaller rather than cut: from the label's own size down to the smallest given.</summary>
    public static void Shrink(RectTransform rect, float smallest)
    {
        var text = rect.Owner.GetComponent<Text>()!;
        text.MaxSize = text.FontSize;
        text.MinSize = smallest;
        text.AutoSize = true;
    }
}
