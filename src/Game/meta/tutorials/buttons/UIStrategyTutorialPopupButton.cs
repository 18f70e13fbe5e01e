namespace _project.Tutorials;

/// <summary>The got-it button of a new mode's popup.</summary>
public sealed class UIStrategyTutorialPopupButton : UIInjectedTutorialPopupButton;
