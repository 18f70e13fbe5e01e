namespace _project.Game;

/// <summary>The HUD's frame; its restart button leaves the run after its own interstitial.</summary>
public interface IGameplayView
{
    event Action? RestartClicked;
}
