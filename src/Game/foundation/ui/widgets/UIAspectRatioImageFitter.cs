using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.UI.Widgets;

/// <summary>A background picture that keeps its own proportions whatever the screen's shape.</summary>
public sealed class UIAspectRatioImageFitter : Component
{
    public required Image BackgroundImage { get; init; }

    public required AspectRatioFitter BackgroundAspectRatioFitter { get; init; }

    public void SetImage(Sprite sprite) => FitBackgroundToAspectRatio(sprite);

    public void FitBackgroundToAspectRatio(Sprite sprite)
    {
        BackgroundImage.Sprite = sprite;
        BackgroundAspectRatioFitter.AspectRatio = sprite.Width / sprite.Height;
    }
}
