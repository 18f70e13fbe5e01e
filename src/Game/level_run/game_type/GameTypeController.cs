namespace _project.Game;

/// <summary>The game type the next run plays; None until start-up has chosen one.</summary>
public sealed class GameTypeController : IGameTypeController
{
    public event Action<EGameType>? CurrentGameTypeChanged;

    public EGameType CurrentGameType { get; private set; }

    public void SetCurrentGameType(EGameType gameType)
    {
        if (gameType == CurrentGameType)
            return;
        CurrentGameType = gameType;
        CurrentGameTypeChanged?.Invoke(gameType);
    }
}
