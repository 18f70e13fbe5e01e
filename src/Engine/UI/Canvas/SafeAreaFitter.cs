/*
 * Turns the safe area into anchors, on enable and at each SafeAreaChanged until disabled.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>Keeps its rectangle on the screen's safe area, whatever the canvas's scale.</summary>
public sealed class SafeAreaFitter : UIComponent
{
    protected override void OnEnable()
    {
        base.OnEnable();
        UI.SafeAreaChanged += Apply;
        Apply();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UI.SafeAreaChanged -= Apply;
    }

    private void Apply()
    {
        var screen = UI.ScreenSize;
        var area = UI.SafeArea;
        var rect = RectTransform;
        // Anchors are fractions of the screen: an area from 100 to 1900 of 2000 gives 0.05 and
        // 0.95, without canvas units.
        rect.AnchorMin = area.Min / screen;
        rect.AnchorMax = area.Max / screen;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
