namespace _project.Game;

/// <summary>Chooses the game type once at start-up; progression becomes initialised on its change.</summary>
public interface IGameTypeInitializer
{
    void InitializeGameType();
}
