namespace _project.Game;

/// <summary>The win or lose view; its continue carries the interstitial's placement.</summary>
public interface ILevelResultView
{
    event Action<string>? ContinueClicked;
}
