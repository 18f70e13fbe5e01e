namespace _project.Tutorials;

/// <summary>A tutorial button inside a popup, which the popups factory makes and injects after its step began.</summary>
public class UIInjectedTutorialPopupButton : UILateBoundTutorialButton
{
    public void TryHighlightElement()
    {
        if (IsReady)
            HighlightElementIfNeeded();
    }

    protected override void HighlightElementIfNeeded()
    {
        if (IsHighlighted || TutorialSystem is null || !TutorialSystem.IsTutorialActive())
            return;
        if (IsNeeded(out var animationIds))
            Highlight(animationIds);
    }
}
