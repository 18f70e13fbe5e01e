namespace _project.Player.Actor;

/// <summary>Whether a level run is active.</summary>
public interface IGameController
{
    event Action<bool>? GameActiveChanged;

    bool IsGameActive { get; }
}
