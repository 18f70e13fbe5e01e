using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Power;
using _project.Levels.Strategies;

namespace Cordon.Content.Levels;

/// <summary>
/// Everything the level model is configured with. Made anew for each main scene, since remote
/// tables overwrite the strategy configurations in memory.
/// </summary>
public sealed record LevelsSetup(
    LocationsContainerConfig Locations,
    LevelsContainerConfig Levels,
    LocationsConfigs Funnels,
    LocationMapConfigsContainer Maps,
    CampaignLevelsStrategyConfig Campaign,
    RaidLevelsStrategyConfig Raid,
    SniperLevelsStrategyConfig Sniper,
    LevelRewardsConfig Rewards,
    GameTypeSetterConfig GameTypeSetter
)
{
    /// <summary>With the game's own zombies.</summary>
    public static LevelsSetup Make() => Make(LevelCast.Zombies);

    public static LevelsSetup Make(LevelCast cast)
    {
        var locations = global::Cordon.Content.Levels.Locations.All();
        return new(
            new() { Locations = [.. locations] },
            LevelsCatalogue.Container(cast),
            global::Cordon.Content.Levels.Locations.Funnels(locations),
            global::Cordon.Content.Levels.Locations.Maps(),
            LevelsTuning.Campaign(),
            LevelsTuning.Raid(),
            LevelsTuning.Sniper(),
            LevelsTuning.Rewards(),
            LevelsTuning.GameTypeSetter()
        );
    }

    /// <summary>Every location either funnel can hand out, main funnel first.</summary>
    public IEnumerable<LocationConfig> FunnelLocations() =>
        (Funnels.LocationsFunnels?.FunnelData.Locations ?? []).Concat(
            Funnels.RepeatLocationsFunnels?.FunnelData.Locations ?? []
        );
}
