using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>The icon a level's point wears for its kind of level.</summary>
public sealed class LocationsLevelMapElementConfig : DataAsset
{
    public override string Name => "LocationsLevelMapElementConfig";

    public IReadOnlyList<LevelTypeIcon> Icons { get; init; } = [];

    /// <summary>The first entry's icon for the kind; none when no entry names it.</summary>
    public Sprite? GetLevelTypeIcon(ELevelType levelType)
    {
        foreach (var entry in Icons)
        {
            if (entry.LevelType == levelType)
                return entry.Icon;
        }
        return null;
    }
}

public sealed record LevelTypeIcon(ELevelType LevelType, Sprite Icon);
