/*
 * Forwards requests to UITutorialView, unpacking a button into its identifier and highlight data,
 * and keeps no state of its own.
 */
namespace Tarvibase.Tutorials;

/// <summary>What the buttons and the step view ask of the tutorial view.</summary>
public sealed class UITutorialHighlightSystem(UITutorialView view)
{
    public void ShowView() => view.Show();

    public void HideView() => view.Hide();

    public void ShowBackFade(float delay, float duration) => view.ShowBackFade(delay, duration);

    public void HideBackFade(float delay, float duration) => view.HideBackFade(delay, duration);

    /// <summary>
    /// Null animation identifiers still cut the hole; they only clear an older animation under the
    /// same identifier.
    /// </summary>
    public void HighlightElement(UIBaseTutorialButton button, ETutorialAnimationId[]? animationIds)
    {
        view.HighlightElementFor(button.Id, button.HighlightData);
        view.ShowAnimationFor(button.Id, button.HighlightData, animationIds);
    }

    public void FadeElement(UIBaseTutorialButton button)
    {
        view.FadeElementFor(button.Id);
        view.HideAnimationFor(button.Id);
    }
}
