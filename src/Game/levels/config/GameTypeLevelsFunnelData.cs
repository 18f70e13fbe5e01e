using System.Numerics;
using _project.Game;

namespace _project.Levels.Configs;

/// <summary>One game type's levels in a location, with their pictures and the type's place on the map.</summary>
public sealed record GameTypeLevelsFunnelData(EGameType GameType)
{
    public Vector2 MapPosition { get; init; } = Vector2.Zero;

    public LevelsFunnelData LevelsFunnel { get; init; } = new([]);

    public LevelsPicturesData LevelsPictures { get; init; } = LevelsPicturesData.None;

    public IReadOnlyList<string> Levels => LevelsFunnel.LevelsIds;
}
