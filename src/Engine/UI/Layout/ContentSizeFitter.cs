namespace Cordon.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its rectangle to what its own content asks for (a text, a layout group).</summary>
public sealed class ContentSizeFitter : UIComponent, ILayoutSelfController
{
    public FitMode HorizontalFit { get; init; }
    public FitMode VerticalFit { get; init; }

    public void SetLayout()
    {
        Fit(0, HorizontalFit);
        Fit(1, VerticalFit);
    }

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var size =
            mode == FitMode.MinSize
                ? LayoutSizes.Min(RectTransform, axis)
                : LayoutSizes.Preferred(RectTransform, axis);
        RectTransform.SetSize(axis, size);
    }
}
