/*
 * Resolves a level identifier to its authored config by scanning the list in order, so the first
 * of two levels sharing an identifier wins.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace _project.Levels.Configs;

/// <summary>Every level of the game, found by identifier.</summary>
public sealed class LevelsContainerConfig : DataAsset
{
    public IReadOnlyList<LevelConfig> Levels { get; init; } = [];

    public LevelConfig GetLevelConfig(string levelId)
    {
        foreach (var level in Levels)
        {
            if (string.Equals(level.Id, levelId, StringComparison.Ordinal))
                return level;
        }
        // No match throws, with the identifier alone as the message.
        throw new ArgumentException(levelId);
    }

    public void PrintLevelsIds() =>
        Log.Info(
            "LevelsContainer->PrintLevelsIds: " + "\n" + string.Join("\n", Levels.Select(l => l.Id))
        );
}
