using _project.Game;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Levels.Configs;

/// <summary>A location: per game type, the ordered levels of its funnel; only a type's first funnel counts.</summary>
public sealed class LocationConfig : DataAsset
{
    public required string Id { get; init; }

    public string LocationMapConfigId { get; init; } = "";

    /// <summary>The term of the location's own name, shown beside its zone number.</summary>
    public string NameTerm { get; init; } = "";

    public IReadOnlyList<GameTypeLevelsFunnelData> LevelsFunnels { get; init; } = [];

    public int LevelsCount => GetLevelsCount(EGameType.Campaign);

    public override string Name => Id;

    public int GetLevelsCount(EGameType gameType) => Funnel(gameType).LevelsFunnel.LevelsCount;

    public string GetLevelId(EGameType gameType, int index) =>
        Funnel(gameType).LevelsFunnel.GetLevelId(index);

    /// <summary>None when the funnel has no pictures, which is what a funnel starts with.</summary>
    public Sprite? GetLevelPicture(EGameType gameType, int localLevelNumber)
    {
        var pictures = Funnel(gameType).LevelsPictures;
        return pictures.Length == 0
            ? null
            : pictures.GetLevelPicture(localLevelNumber % pictures.Length);
    }

    public GameTypeMapData[] GetGameTypeMapData() =>
        [.. LevelsFunnels.Select(f => new GameTypeMapData(f.GameType, f.MapPosition))];

    private GameTypeLevelsFunnelData Funnel(EGameType gameType)
    {
        foreach (var funnel in LevelsFunnels)
        {
            if (funnel.GameType == gameType)
                return funnel;
        }
        throw new ArgumentOutOfRangeException(nameof(gameType), gameType, null);
    }
}
