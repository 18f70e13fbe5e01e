/*
 * Holds a UI rectangle at a width-to-height ratio, deriving one side from the other or both from
 * the parent. Setting the mode or ratio stores the value and marks the rectangle for rebuild; the
 * size itself changes in SetLayout.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent.</summary>
    FitInParent,

    /// <summary>As small as covers the parent (a background).</summary>
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at a width-to-height ratio.</summary>
public sealed class AspectRatioFitter : UIComponent, ILayoutSelfController
{
    private float aspectRatio = 1f;
    private AspectMode mode;

    public AspectMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            Refit();
        }
    }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            // Zero and negative ratios become 0.001, because SetLayout divides by this value.
            aspectRatio = MathF.Max(value, 0.001f);
            Refit();
        }
    }

    private void Refit()
    {
        // While unattached or inactive, the setters only store their values.
        if (IsAttached && IsActiveAndEnabled)
            UI.Layout.MarkForRebuild(RectTransform);
    }

    public void SetLayout()
    {
        var rect = RectTransform;
        switch (mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSize(1, rect.Size.X / aspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSize(0, rect.Size.Y * aspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                var parent = rect.ParentRect?.Size ?? UI.ScreenSize;
                var wide = parent.X / MathF.Max(parent.Y, 0.001f) > aspectRatio;
                // In a 1920 by 1080 parent at ratio 1, wide is true: fitting gives 1080 by 1080,
                // enveloping 1920 by 1920.
                var byHeight = mode == AspectMode.FitInParent ? wide : !wide;
                var size = byHeight
                    ? new Vector2(parent.Y * aspectRatio, parent.Y)
                    : new Vector2(parent.X, parent.X / aspectRatio);
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.AnchoredPosition = Vector2.Zero;
                // With the anchors on the parent's corners, SizeDelta is the difference from the
                // parent's size: (-840, 0) for that fitted square.
                rect.SizeDelta = size - parent;
                break;
        }
    }
}
