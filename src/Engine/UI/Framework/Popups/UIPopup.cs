/*
 * Ties a popup's shade and lifetime to its view's events. Showing or hiding the view fades the
 * shade, and once the view is hidden the owner is destroyed, which unsubscribes, stops the fade
 * and takes the popup off the open list.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace Cordon.Engine.UI.Framework;

/// <summary>The root of one popup: its canvas, the dimmer that blocks what lies beneath, and its view.</summary>
public sealed class UIPopup : UIComponent
{
    public required PopupDefinition Definition { get; init; }

    public required UIView View { get; init; }

    public required Image Shade { get; init; }

    public string PopupName => Definition.Name;

    protected override void OnCreate()
    {
        // Only alpha is cleared, since the fades leave the colour alone.
        Shade.Color = Definition.Dimmer.WithAlpha(0);
        View.ShowStarted += FadeIn;
        View.HideStarted += FadeOut;
        View.Hidden += Close;
    }

    protected override void OnDestroy()
    {
        View.ShowStarted -= FadeIn;
        View.HideStarted -= FadeOut;
        View.Hidden -= Close;
        Tweening.Kill(this);
        UIPopups.Of(Runtime).Closed(this);
    }

    public void Show() => View.Show();

    public void Hide() => View.Hide();

    private void FadeIn() => FadeShade(Definition.Dimmer.A, 0.2f);

    private void FadeOut() => FadeShade(0, 0.15f);

    private void FadeShade(float alpha, float duration)
    {
        // Ends a fade still running, so that a hide during the show doesn't leave two tweens
        // writing the same alpha.
        Tweening.Kill(this);
        Tweening
            .To(() => Shade.Color.A, a => Shade.Color = Shade.Color.WithAlpha(a), alpha, duration)
            .SetClock(TweenClock.Real)
            .SetTarget(this);
    }

    private void Close() => SceneObject.Destroy(Owner);
}
