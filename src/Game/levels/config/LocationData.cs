using _project.Game;

namespace _project.Levels.Configs;

/// <summary>A location as the menus see it; <see cref="LoopIndex"/> is its campaign level count.</summary>
public sealed record LocationData(
    string LocationId,
    int LocationIndex,
    string LocationMapId,
    int LoopIndex,
    IReadOnlyList<GameTypeMapData> GameTypesDatas
)
{
    /// <summary>The term of the location's own name; empty for a location that has none.</summary>
    public string NameTerm { get; init; } = "";

    public GameTypeMapData GetGameTypeData(EGameType gameType)
    {
        foreach (var data in GameTypesDatas)
        {
            if (data.GameType == gameType)
                return data;
        }
        throw new ArgumentOutOfRangeException(nameof(gameType), gameType, null);
    }
}
