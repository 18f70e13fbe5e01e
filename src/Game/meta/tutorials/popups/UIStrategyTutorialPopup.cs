namespace _project.Tutorials;

/// <summary>The popup that introduces a game mode.</summary>
public abstract class UIStrategyTutorialPopup : UITutorialInfoPopup;
