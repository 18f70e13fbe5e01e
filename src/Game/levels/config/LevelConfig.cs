using _project.Player.Actor;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace _project.Levels.Configs;

/// <summary>One authored level: how its segments are built, how many checkpoints it has and how it looks.</summary>
public sealed class LevelConfig : DataAsset, ILevelConfig
{
    /// <summary>The asset's name; funnels find levels by it, exactly and case-sensitively.</summary>
    public required string Id { get; init; }

    public bool IsTutorial { get; init; }

    public ELevelType LevelType { get; init; }

    public IReadOnlyList<Segment> Segments { get; init; } = [];

    /// <summary>When set and valid, segment 0 is this scene instead of the list's first entry.</summary>
    public AssetReference<SceneDefinition> LevelScene { get; init; }

    /// <summary>Checkpoints of the whole level, the base of its progress.</summary>
    public int CheckpointsCount { get; init; }

    public LevelEnvironmentConfigs EnvironmentConfig { get; init; } = new();

    /// <summary>The skins catalogue the level's gun is taken from.</summary>
    public string GunsCatalogId =>
        LevelType == ELevelType.Sniper
            ? GunsCatalogsKeys.WEAPONS_SNIPERS
            : GunsCatalogsKeys.WEAPONS;

    public override string Name => Id;

    /// <summary>Counting is done when the level is written; at run time there is nothing to count.</summary>
    public void CountCheckpoints(bool force) { }

    /// <summary>One segment: the template its objects are built from.</summary>
    public sealed record Segment(AssetReference<Template> LevelObjectReference);
}
