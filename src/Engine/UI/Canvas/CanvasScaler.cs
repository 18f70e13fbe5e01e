using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// Scales its canvas so a layout made for <see cref="ReferenceResolution"/> fits the screen, matching
/// width (0), height (1) or a blend of the two in log space, so 0.5 keeps the area.
/// </summary>
public sealed class CanvasScaler : UIComponent
{
    public Vector2 ReferenceResolution { get; init; } = new(1920, 1080);

    public float MatchWidthOrHeight { get; init; } = 0.5f;

    public float ScaleFactor { get; private set; } = 1f;

    protected override void OnEnable()
    {
        base.OnEnable();
        Apply();
    }

    public void Apply()
    {
        var screen = UI.ScreenSize;
        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        ScaleFactor = MathF.Pow(2, logWidth + (logHeight - logWidth) * MatchWidthOrHeight);
        if (GetComponent<Canvas>() is { } canvas)
            canvas.ScaleFactor = ScaleFactor;
    }
}
