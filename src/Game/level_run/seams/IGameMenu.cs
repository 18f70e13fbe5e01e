namespace _project.Game;

/// <summary>The main menu's start screen.</summary>
public interface IGameMenu
{
    event Action? StartClicked;

    bool IsVisible { get; }
}
