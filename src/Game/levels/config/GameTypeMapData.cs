using System.Numerics;
using _project.Game;

namespace _project.Levels.Configs;

/// <summary>Where a game type's entry stands on the location map.</summary>
public sealed record GameTypeMapData(EGameType GameType, Vector2 Position);
